namespace Vostrel.Game.Runs.Live;

// TODO: all but the members that others already use.
/// <summary>Runs the header of an activity.</summary>
public sealed class RunHeaderController(Node parent)
{
    public Node Parent => parent;

    public void Show() { }

    public void Hide() { }

    public void Dispose() { }
}
