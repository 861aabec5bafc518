namespace Vostrel.Game.Runs.Results.Progressions;

/// <summary>The way to the next goal, before and after a run. A ratio may exceed 1.</summary>
public interface ITrackProgression
{
    float GetOldRatio();

    float GetNewRatio();

    /// <summary>Empty when no goal is left.</summary>
    string GetProgressText();
}
