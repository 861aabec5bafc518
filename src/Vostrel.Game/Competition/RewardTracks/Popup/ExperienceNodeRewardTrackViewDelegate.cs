/*
 * Dresses the node of one technology level and lists that level's visible unlocks in its bubble,
 * with no claiming. Levels count from zero.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>The node of one level, whose bubble tells what it unlocks.</summary>
public sealed class ExperienceNodeRewardTrackViewDelegate(int level, int nextLevel) : ProgressionNodeViewDelegate
{
    private LevelInfo Info => Levels.levels[level];

    public override void SetupView(RewardTrackNodeView view)
    {
        // Level 0 is shown as 1. As nextLevel is one above the player's level, the player's own
        // level counts as completed.
        Dress(Art.art.experience, $"{level + 1}", completed: level < nextLevel);
        view.divider.Active = Info.IsEraStart();
        view.ShowIcon(Info.technologyIcon);
        if (level == nextLevel)
        {
            view.ShowAsLarge();
        }
    }

    protected override void SetupInspector(TrackInspectorView bubble)
    {
        int playerLevel = state.levelState.GetLevel();
        bubble.ShowGoal(Art.art.experience, Info.technology.ToUpperInvariant(), reached: playerLevel >= level);
        // Only the level right after the player's has partial progress: 30 experience of a
        // required 120 fills a quarter of the bar.
        if (level == playerLevel + 1)
        {
            int experience = state.levelState.GetExperience();
            bubble.ShowProgress((float)experience / Info.expRequirement, NumberUtility.F(experience), NumberUtility.F(Info.expRequirement));
        }
    }

    protected override IReadOnlyList<UnlockViewModel> GetElementsModel() =>
        [.. Info.unlocks.Where(unlock => unlock.ShowUnlock()).Select(unlock => unlock.GetUnlockModel())];
}
