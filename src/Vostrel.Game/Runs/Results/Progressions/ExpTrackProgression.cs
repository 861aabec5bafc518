/*
 * Measures experience before and after the run against the next level's requirement: 80 held, 30
 * gained and 100 required give 0.8, 1.1 and a text of both numbers.
 */
namespace Vostrel.Game.Runs.Results.Progressions;

/// <summary>The way to the next level.</summary>
public sealed class ExpTrackProgression(RunSummaryModel run) : VostrelObject, ITrackProgression
{
    private readonly bool _isMaxLevel = state.levelState.IsMaxLevel();

    /// <summary>
    /// The check keeps the lookup from going past the last level.
    /// </summary>
    private int Target => _isMaxLevel ? 1 : Levels.levels[state.levelState.GetLevel() + 1].GetExperienceRequirement();

    private int NewAmount => state.levelState.GetExperience() + run.GetEconomy().GetExperienceGain();

    public float GetOldRatio() => (float)state.levelState.GetExperience() / Target;

    public float GetNewRatio() => (float)NewAmount / Target;

    public string GetProgressText() => _isMaxLevel ? "" : $"{NumberUtility.F(NewAmount)}/{NumberUtility.F(Target)}";
}
