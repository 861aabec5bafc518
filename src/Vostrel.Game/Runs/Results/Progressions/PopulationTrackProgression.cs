namespace Vostrel.Game.Runs.Results.Progressions;

/// <summary>The way to the next milestone of the population.</summary>
public sealed class PopulationTrackProgression(RunSummaryModel run) : AchievementTrackProgression
{
    protected override TrackState GetTrack() => state.trackState.populationTrack;

    protected override int GetGain() => run.GetEconomy().GetPopulationGain();

    protected override string Format(int amount) => PopulationTextUtility.F(amount);
}
