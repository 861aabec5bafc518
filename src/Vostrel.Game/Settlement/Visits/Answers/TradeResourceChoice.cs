/*
 * Swaps a resource that the player holds for another resource, experience or gems. Each factory
 * pairs what the button shows with a delegate that launches the same gift, and the private
 * constructor keeps that pairing in one place. Choose then works alike for all three: it checks
 * the stock, takes the price and runs the delegate.
 */
namespace Vostrel.Game.Settlement.Visits.Answers;

/// <summary>Gives goods or coins for something in return, which is credited when it has flown in.</summary>
public sealed class TradeResourceChoice : VillagerChoice
{
    private readonly ResourceType _required;
    private readonly int _requiredCount;
    /// <summary>
    /// Holds the kind and size of the gift, captured by the factory, so Choose need not know which
    /// it is.
    /// </summary>
    private readonly Action _launchGift;

    private TradeResourceChoice(
        string text, int requiredCount, ResourceType required, int giftedCount, Sprite giftIcon, Action launchGift)
        : base(text, requiredCount, IconOf(required), giftedCount, giftIcon)
    {
        _required = required;
        _requiredCount = requiredCount;
        _launchGift = launchGift;
    }

    public static TradeResourceChoice CreateResource(
        string text, int requiredCount, ResourceType required, int giftedCount, ResourceType gifted) =>
        new(text, requiredCount, required, giftedCount, IconOf(gifted),
            () => ResourceRewardPopupView.CreateResourceReward(gifted, giftedCount, CoinEventType.visitor, CoinEventID.visitor_trade));

    public static TradeResourceChoice CreateExperience(string text, int requiredCount, ResourceType required, int experience) =>
        new(text, requiredCount, required, experience, Art.art.experience,
            () => ResourceRewardPopupView.CreateExperienceReward(experience, XPGainType.villager, XPGainID.villager));

    public static TradeResourceChoice CreateGem(string text, int requiredCount, ResourceType required, int gems) =>
        new(text, requiredCount, required, gems, store.gemIcon,
            () => ResourceRewardPopupView.CreateGemReward(gems, GemEventType.visitor, GemEventID.visitor_trade));

    public override bool Choose(StateManager state)
    {
        // Owning exactly the required count is enough: 3 held against 3 required goes through.
        if (state.ecoState.GetResource(_required) < _requiredCount)
        {
            ItemPurchasePopupController.Show(
                _required, _requiredCount, "Missing resource", "You do not have this resource",
                true, GemEventType.visitor, GemEventID.visitor_summon, null);
            // Nothing has been taken yet, and false keeps the villager waiting, so the player can
            // answer again after getting the resource.
            return false;
        }

        state.ecoState.AddResource(_required, -_requiredCount, CoinEventType.visitor, CoinEventID.visitor_trade);
        _launchGift();
        return true;
    }

    /// <summary>
    /// Overrides the base's count of 0, so that the price can be read without choosing the answer.
    /// </summary>
    public override void RequiredResource(out ResourceType type, out int count) => (type, count) = (_required, _requiredCount);
}
