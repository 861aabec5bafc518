namespace Vostrel.Game.Runs.Recording;

// TODO: everything; it only reports that it has loaded.
/// <summary>The run in progress.</summary>
public sealed class RunState : State
{
    public override void Load(Action success, Action failure) => success();

    public Action<HexModel, RunHexModel>? onWalkOnHex;

    public int hexesRunThroughCount => 0;

    public BackgroundLatLon[] DemoPosition(int offset) => [new()];

    public void EndRun()
    {
    }

    public new RunModelState state => RunModelState.OFF;

    public void IterateOnFinishedRun(Action<int, int> onHexWalked)
    {
    }

    public bool isDemoRun;

    public int demoCenterX;

    public int demoCenterY;

    public bool IsRunning() => false;

    public void EndRunAndForget() { }
}
