namespace Vostrel.Game.Tutorial.Guidance;

// TODO: all but the members that others already use.
/// <summary>The speech bubble.</summary>
public sealed class AdvisorController(Node parent)
{
    public Node Parent => parent;

    public int ShowAdvice(string text, Action? onOk, float minx, float maxx, float miny, float maxy) => 0;

    public void SetPosition(float position) { }

    public void Hide() { }
}
