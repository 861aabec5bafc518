namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Sends a happy player to the store's page and an unhappy one to the survey.</summary>
public sealed class PleaseRatePopupController : PopupController<PleaseRatePopupView>
{
    protected override void Initialize()
    {
        view.goodButton.onClick += () => view.ShowPage(view.positiveGO);
        view.badButton.onClick += () => view.ShowPage(view.negativeGO);
        view.rateButton.onClick += HandleRateClick;
        view.emailButton.onClick += HandleEmailClick;
        view.closeButton.onClick += () => Close("dismiss");
        view.likeCloseButton.onClick += () => Close("like_dismiss");
        view.dislikeCloseButton.onClick += () => Close("dislike_dismiss");
        view.ShowPage(view.openingGO);
        Analytics.Track("Show_Rate_App_Popup", new() { ["source"] = RateAppScreen.LAST_PLACEMENT });
    }

    private void HandleRateClick()
    {
        RatingUtility.RequestStoreReview();
        Close("like_rate");
    }

    private void HandleEmailClick()
    {
        SiteLinks.OpenSurvey();
        Close("dislike_feedback");
    }

    private void Close(string result)
    {
        Analytics.Track("Close_Rate_App_Popup", new() { ["source"] = RateAppScreen.LAST_PLACEMENT, ["result"] = result });
        End();
    }
}
