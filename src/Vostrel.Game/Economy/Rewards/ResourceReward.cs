/*
 * Grants a resource by starting a badge, whose payout adds it to the stock on landing; the stock
 * is therefore unchanged when Execute returns, unless grants are being settled.
 */
namespace Vostrel.Game.Economics.Rewards;

/// <summary>Units of one resource, credited when their badge lands.</summary>
public sealed class ResourceReward(ResourceType type, int quantity, CoinEventType eventType, CoinEventID eventId) : Reward
{
    public ResourceType type { get; } = type;

    public override void Execute(StateManager state) =>
        ResourceRewardPopupView.CreateResourceReward(type, quantity, eventType, eventId);

    public override IEnumerable<RewardItem> GetItems()
    {
        // Coins appear as a full-size box, other resources as their own icon at three quarters of
        // the size.
        var coins = type == ResourceType.COIN;
        yield return new RewardItem
        {
            description = $"+{quantity}",
            sprite = coins ? Art.art.boxOfCoin : GetIcon(),
            color = Colors.colors.coinBackgroundColor,
            scale = coins ? 1 : 0.75f,
        };
    }

    public override Sprite GetIcon() => EconomyResources.GetResource(type).icon;
}
