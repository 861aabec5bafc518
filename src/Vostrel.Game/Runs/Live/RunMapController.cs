namespace Vostrel.Game.Runs.Live;

// TODO: everything.
/// <summary>The map during a run and its replay.</summary>
public sealed class RunMapController : HexMapController
{
    public override void HandleHexTap(HexModel hex, HexView view)
    {
    }

    public override void HandleMapIndicatorTap(HexModel hex, HexView view)
    {
    }

    public override void HandleHold(int x, int y)
    {
    }
}
