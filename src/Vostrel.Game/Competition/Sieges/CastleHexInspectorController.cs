namespace Vostrel.Game.Competition.Sieges;

// TODO: all but the members that others already use.
/// <summary>Opens the inspector of a selected castle.</summary>
public sealed class CastleHexInspectorController(Node parent)
{
    public Node Parent => parent;

    public void Dispose() { }
}
