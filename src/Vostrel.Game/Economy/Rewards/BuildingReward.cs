/*
 * Grants a building through EconomyState.UnlockBuilding and, where wanted, announces it in a text
 * popup. Unlike gems or resources, the building does not wait for a badge to land: it is unlocked
 * before Execute returns.
 */
namespace Vostrel.Game.Economics.Rewards;

/// <summary>One more copy of a building, granted at once.</summary>
public sealed class BuildingReward(int building, bool showPopup, bool free) : Reward
{
    /// <summary>While set, no building is announced.</summary>
    public static bool NO_POPUP;

    public int building { get; } = building;

    private BuildingInfo Info => Buildings.GetBuilding(building);

    public override void Execute(StateManager state)
    {
        state.ecoState.UnlockBuilding(building, free);
        // The popup needs the caller's consent, the global switch off and no settling in progress.
        // The unlock above happens regardless.
        if (showPopup && !NO_POPUP && !OwedGrant.IsSettling)
        {
            TextRewardPopupController.Show(Announcement());
        }
    }

    public override IEnumerable<RewardItem> GetItems()
    {
        yield return new RewardItem { description = Info.name, sprite = GetIcon(), color = Colors.colors.coinBackgroundColor };
    }

    public override Sprite GetIcon() => Info.GetSprite(0);

    /// <summary>
    /// Wonders get their own wording and an effect text; other buildings leave extraText null,
    /// which hides the second block.
    /// </summary>
    private TextRewardPopupView.Model Announcement() => Info is WonderBuildingInfo wonder
        ? new()
        {
            title = "Wonder unlocked",
            sprite = GetIcon(),
            description = "Visit the build menu to try your new wonder",
            extraText = "EFFECT: " + wonder.inspectorDescription,
        }
        : new() { title = "New building", sprite = GetIcon(), description = "You unlocked: " + Info.name };
}
