namespace Vostrel.Game.World.ForeignObjects;

// TODO: all but the members that others already use.
/// <summary>A kind of foreign object.</summary>
public sealed class ForeignInfo
{
    public string name = "";
    public Sprite icon = null!;
}
