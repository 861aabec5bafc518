/*
 * Counts down to the pyramid's daily gems and reveals a claim button when they are ready. OnFrame
 * reads the wait from the subscription state, and Claim asks that state for the gems and ends in
 * HandleCollected.
 */
namespace Vostrel.Game.Shop.Cards;

/// <summary>The pyramid's daily gems, on the store page.</summary>
public sealed class SubscriptionGemCardView : VostrelBehaviour
{
    private CountdownLabel cooldownText = null!;
    private HeaderButton claimButton = null!;

    protected override Node Build() => new MenuCard("DAILY GEMS", Palette.Gem, Colors.colors.gemBackgroundColor)
    {
        new Picture(Buildings.GetSprite(Buildings.PYRAMID, 0)).Growing(),
        new IconLabel(store.gemIcon, $"+{SubscriptionState.SUBSCRIPTION_GEM}"),
        new Element
        {
            (cooldownText = new CountdownLabel(TextStyle.Strong)),
            (claimButton = new HeaderButton("CLAIM", Palette.Green, Claim).Hidden()),
        }.Sized(null, 40),
    };

    protected override void OnFrame()
    {
        if (!state.Initialized)
            return;

        int wait = state.subscriptionState.TimeUntilGems;
        cooldownText.Show(wait);
        // Agrees with CanCollectGems: hidden at a wait of 0, shown at -1. Without an active
        // pyramid the wait stays at a whole day, so the button stays hidden.
        claimButton.Active = wait < 0;
    }

    private static void Claim() => state.subscriptionState.CollectGem(HandleCollected, force: false);

    private static void HandleCollected(bool collected)
    {
        if (!collected)
        {
            uiManager.popup.ShowGenericPopup(
                GenericPopupModel.Error, "Failed to collect gems",
                "Sorry for the inconvenience, if the issue persists, please contact support.", "ok", null, allowHideOnClickOutside: true);
        }

        // Reached after a failure too, so the menu closes either way.
        state.uiState.DeselectHex();
    }
}
