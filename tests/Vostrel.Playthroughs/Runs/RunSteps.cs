using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Runs;

/// <summary>The steps of an activity, as a player takes them.</summary>
public static class RunSteps
{
    public const string Finish = "HOLD TO FINISH";

    /// <summary>Starts from the footer, and waits until the first hex is recorded.</summary>
    public static void StartRun(this GamePilot pilot, string activity = "RUN")
    {
        pilot.Tap("START");
        pilot.Tap(activity);
        if (MainManager.stateManager.runHistoryState.GetRunCount() == 0)
            pilot.Tap("LET'S GO");

        pilot.WaitUntil(() => MainManager.stateManager.runState.hexesRunThroughCount > 0);
    }

    public static void FinishRun(this GamePilot pilot) => pilot.Hold(Finish, 1.2);

    public static void OpenSummary(this GamePilot pilot)
    {
        // The popup before the pages slides out over their button.
        pilot.Expect("CONTINUE");
        pilot.WaitUntil(() => !MainManager.uiManager.showingAnyPopup);
        pilot.Tap("CONTINUE");
    }

    /// <summary>Pages from the celebration through the summary.</summary>
    public static void LeaveResults(this GamePilot pilot)
    {
        pilot.OpenSummary();
        pilot.Tap("DONE");
    }

    /// <summary>A whole activity over these hexes, up to whatever follows its result pages.</summary>
    public static void RunOver(this GamePilot pilot, params IEnumerable<Point> hexes)
    {
        pilot.StartRun();
        pilot.Walk(hexes);
        pilot.FinishRun();
        pilot.LeaveResults();
    }

    public static void WalkSouth(this GamePilot pilot, double kilometres)
    {
        var from = pilot.Location.Walker.Position;
        pilot.Walk(from.Latitude - kilometres / 110, from.Longitude);
    }
}
