/*
 * Derives both ratios and the text from the track's metric, taken as the amount before the run,
 * plus the gain that a subclass supplies.
 */
namespace Vostrel.Game.Runs.Results.Progressions;

/// <summary>The way to the next milestone of a reward track.</summary>
public abstract class AchievementTrackProgression : VostrelObject, ITrackProgression
{
    private int NewAmount => GetTrack().GetMetric() + GetGain();

    /// <summary>
    /// At the top level there is no next milestone to look up, so 1 serves as a harmless divisor.
    /// </summary>
    private int Target => GetTrack().IsLevelMax() ? 1 : GetTrack().GetMilestone(GetTrack().GetCurrentLevel() + 1).required;

    public float GetOldRatio() => (float)GetTrack().GetMetric() / Target;

    public float GetNewRatio() => (float)NewAmount / Target;

    public string GetProgressText() => GetTrack().IsLevelMax() ? "" : $"{Format(NewAmount)}/{Format(Target)}";

    protected abstract TrackState GetTrack();

    protected abstract int GetGain();

    protected virtual string Format(int amount) => $"{amount}";
}
