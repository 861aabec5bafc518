/*
 * Fills in the multipliers and turns the popup's two buttons into a result code on the view.
 * Closing settles for the normal boost at once, while the boost button goes through a rewarded
 * advert first.
 */
namespace Vostrel.Game.Runs.Boosts;

/// <summary>Ends the boost popup with the normal boost, or with the super boost once an advert has been shown.</summary>
public sealed class BoostPopupController : PopupController<BoostPopupView>
{
    protected override void Initialize()
    {
        view.closeButton.onClick += HandleCloseClick;
        view.boostButton.onClick += HandleBoostClick;
        view.normalBoostText.Text = $"{GlobalStats.NORMAL_BOOST_MULTIPLIER}x";
        view.superBoostText.Text = $"{GlobalStats.SUPER_BOOST_MULTIPLIER}x";
        view.buttonText.Text = $"Super boost {GlobalStats.SUPER_BOOST_MULTIPLIER}x";
        Analytics.TrackScreen("super_boost");
    }

    private void HandleCloseClick() => EndWith(BoostPopupView.NORMAL_BOOST_RESULT);

    private void HandleBoostClick() => AdManager.ShowRewardedAd(
        shown =>
        {
            // Without a shown advert the popup stays open, so the player can try again or close
            // it.
            if (shown)
                EndWith(BoostPopupView.SUPER_BOOST_RESULT);
        },
        AdManager.SUPER_BOOST_PLACEMENT);

    private void EndWith(int result)
    {
        // Set before End, so that the result is in place when the popup ends.
        view.result = result;
        End();
    }
}
