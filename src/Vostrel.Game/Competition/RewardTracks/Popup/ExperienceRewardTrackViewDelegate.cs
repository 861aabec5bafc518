/*
 * Draws the player's level and experience as a path with one node per level, opening at the level
 * to be reached next.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>The board of the technology levels. Nothing is claimed on it.</summary>
public sealed class ExperienceRewardTrackViewDelegate : ProgressionTrackViewDelegate
{
    public override float VisitedUpTo()
    {
        var levels = state.levelState;
        // Level 4 with 30 of 120 experience gives 4.25. The maximum is tested first, so that no
        // level beyond it is looked up.
        return levels.IsMaxLevel()
            ? levels.GetLevel()
            : levels.GetLevel() + (float)levels.GetExperience() / Levels.levels[GetNextLevel()].expRequirement;
    }

    public override Sprite[] GetDecorations() => Art.art.expTrackSprites;

    /// <summary>
    /// Levels run from 0 to MAX_LEVEL inclusive, hence the added one.
    /// </summary>
    protected override IEnumerable<ProgressionNodeViewDelegate> CreateNodes() =>
        Enumerable.Range(0, Levels.MAX_LEVEL + 1).Select(level => new ExperienceNodeRewardTrackViewDelegate(level, GetNextLevel()));

    protected override int GetOpeningNode() => GetNextLevel();

    protected override Color GetBottomColor() => Color.FromRgb(0x00BF99);

    protected override Color GetTopColor() => Color.FromRgb(0x000065);

    private static int GetNextLevel() => state.levelState.GetLevel() + 1;
}
