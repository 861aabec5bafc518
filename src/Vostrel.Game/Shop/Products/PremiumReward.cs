/*
 * Adds a fixed number of gems to the player's balance when executed, booked under the given event
 * type and id, and describes itself as one item, such as +50.
 */
namespace Vostrel.Game.Shop.Products;

/// <summary>The gems of a gem pack, credited at once.</summary>
public sealed class PremiumReward(int quantity, GemEventType type, GemEventID id) : Reward
{
    public int quantity { get; } = quantity;

    public override void Execute(StateManager state) => state.gemState.IncreaseGemCount(quantity, type, id);

    public override IEnumerable<RewardItem> GetItems() =>
        [new() { description = $"+{quantity}", sprite = Art.art.boxOfGems, color = Colors.colors.gemBackgroundColor }];

    public override Sprite GetIcon() => TemplateStore.store.gemIcon;
}
