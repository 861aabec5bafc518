namespace Vostrel.Game.Frame.Devices;

/// <summary>Tells a paired watch how a run is going, and lets it start and stop one.</summary>
public sealed class WatchManager : BaseManager
{
    public override void Init(Action onInit)
    {
        FollowRuns();

        // A reset replaces the run state, and its listeners go with it.
        state.onResetPlayerComplete += FollowRuns;
        onInit();
    }

    public void MessageReceived(string message)
    {
        switch (message)
        {
            case "startRun":
                uiManager.SwitchToRun(RunActivityType.RUN);
                break;
            case "stopRun":
                state.runState.EndRun();
                break;
        }
    }

    private static void FollowRuns() =>
        state.runState.onWalkOnHex += (_, _) => WatchConnector.SendMessage($"{state.runState.hexesRunThroughCount}", "hexCount");
}
