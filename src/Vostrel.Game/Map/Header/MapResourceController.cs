namespace Vostrel.Game.Maps.Header;

// TODO: all but the members that others already use.
/// <summary>Runs the bar of counters above the map.</summary>
public sealed class MapResourceController(Node parent)
{
    public Node Parent => parent;

    public void Show() { }

    public void Hide() { }

    public void Dispose() { }
}
