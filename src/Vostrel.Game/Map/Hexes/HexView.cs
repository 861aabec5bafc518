namespace Vostrel.Game.Maps.Hexes;

// TODO: all but the members that others already use.
/// <summary>One hex on the map.</summary>
public sealed class HexView : VostrelBehaviour
{
    public void HideHighlight() { }
}
