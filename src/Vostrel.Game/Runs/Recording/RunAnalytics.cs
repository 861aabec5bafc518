/*
 * Sends the analytics events of an activity while RunState.SubmitRun submits it. TrackMilestone
 * looks only at the number of runs, while TrackEnd gathers the summary, its economy and the game
 * state into one event. SubmitRun calls both after the run's effects are applied and before it
 * clears the run, so the balances are those the run has left behind.
 */
namespace Vostrel.Game.Runs.Recording;

/// <summary>Reports a submitted activity.</summary>
public static class RunAnalytics
{
    public static void TrackMilestone(int runCount)
    {
        // Only these exact counts match, so a third or fourth run sends nothing.
        if (runCount == 5)
            Analytics.Track("Firebase_EndRun_5");
        else if (runCount == 2)
            Analytics.Track("Firebase_EndRun_2");
    }

    public static void TrackEnd(RunSummaryModel run, StateManager state)
    {
        var economy = run.GetEconomy();
        List<int?> foreigns = [];
        // A hex that is not loaded, or has no foreign, adds null, which equals no kind and so is
        // counted nowhere below.
        run.IterateOverHexes((x, y) => foreigns.Add(state.worldState.GetHex(x, y)?.foreignHex?.id));

        // Time goes out in hours, so 5400 seconds become 1.5.
        var properties = new Dictionary<string, object?>
        {
            ["Strava"] = run.isStrava,
            ["Distance"] = run.distanceInKM,
            ["Time"] = run.duration / 3600f,
            ["Pace"] = run.pace,
            ["Castles_Captured"] = economy.GetCastleCount(),
            ["Cheat"] = run.isAdmittedCheating ? "Admitted" : run.isCheating ? "Yes" : "No",
            ["Hexes"] = run.hexCount,
            ["Is_Loop"] = run.hexSurrounded.Count > 0,
            ["Forest_Captured"] = Passed(Foreigns.FOREST),
            ["Rock_Captured"] = Passed(Foreigns.ROCK),
            ["Ruins_Captured"] = Passed(Foreigns.RUIN),
            ["Villages_Captured"] = Passed(Foreigns.VILLAGE),
            ["Bandits_Captured"] = Passed(Foreigns.BANDIT_CAMP),
            ["Total_Hex_Balance"] = state.worldState.GetEmpire().Count,
            ["Total_Population_Balance"] = state.ecoState.GetResource(ResourceType.POP),
            ["Level"] = state.levelState.GetLevel(),
            ["Activity_Type"] = run.activityType.ToString(),
            ["Castles_Conquered"] = economy.ConqueredCastles(),
            ["Castle_Battle_Timer"] = economy.FirstCastleDuration(),
            ["Total_Coins"] = state.ecoState.GetResource(ResourceType.COIN),
            ["Total_Gems"] = state.gemState.gemCount,
        };
        Analytics.Track("End_Run", properties, toSum: 1);

        int Passed(int kind) => foreigns.Count(id => id == kind);
    }
}
