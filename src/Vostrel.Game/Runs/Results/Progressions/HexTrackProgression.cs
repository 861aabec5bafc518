namespace Vostrel.Game.Runs.Results.Progressions;

/// <summary>The way to the next milestone of the empire's size.</summary>
public sealed class HexTrackProgression(RunSummaryModel run) : AchievementTrackProgression
{
    protected override TrackState GetTrack() => state.trackState.empireTrack;

    protected override int GetGain() => run.GetEconomy().GetCapturedHexCount();
}
