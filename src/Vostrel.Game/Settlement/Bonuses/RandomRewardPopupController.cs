/*
 * Connects the popup to state.randomRewardState. A click starts Claim, and its callback redraws
 * the stars and the offer on success, while the cooldown is read again each frame.
 */
namespace Vostrel.Game.Settlement.Bonuses;

/// <summary>Offers the stone circle's next gift, or counts down its rest.</summary>
public sealed class RandomRewardPopupController : PopupController<RandomRewardPopupView>
{
    private static RandomRewardState circle => state.randomRewardState;

    protected override void Initialize()
    {
        view.closeButton.onClick += HandleCloseClick;
        view.randomRewardButton.onClick += HandleClaimClick;
        view.Node.EachFrame(Update);
        // Opening draws the progress already made, so no link fills up here.
        Reset(animated: false);
        Update();
        Analytics.TrackScreen("Stone_Circle");
        circle.SignalInspect();
    }

    private void Update() => view.ShowRest(circle.UnderCooldown(), circle.Cooldown());

    private void Reset(bool animated)
    {
        view.ShowProgress(circle.GetStep(), animated);
        view.offerImage.Sprite = circle.GetRandomResource().icon;
    }

    private void HandleClaimClick() => circle.Claim(HandleRewardClaimed);

    private void HandleRewardClaimed(bool success)
    {
        // The claim may report back after the popup has gone, so the view is checked before it is
        // redrawn.
        if (success && !view.IsDestroyed)
        {
            Reset(animated: true);
        }
    }

    private void HandleCloseClick()
    {
        state.uiState.DeselectHex();
        End();
    }
}
