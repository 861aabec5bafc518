/*
 * Drives the pages of PleaseRatePopupView. Initialize connects the buttons and shows the opening
 * question; a yes or no there only changes the page, while the other buttons finish through Close,
 * which reports a result and ends the popup. RateAppScreen sets LAST_PLACEMENT before it opens the
 * popup, so the opening and closing events carry the same source.
 */
namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Sends a happy player to the store's page and an unhappy one to the survey.</summary>
public sealed class PleaseRatePopupController : PopupController<PleaseRatePopupView>
{
    /// <summary>The feedback survey's address; null where this copy of the game has none.</summary>
    public static string? SURVEY_URL => Settings.Get("Site:Survey");

    protected override void Initialize()
    {
        view.goodButton.onClick += HandleGoodClick;
        view.badButton.onClick += HandleBadClick;
        view.rateButton.onClick += HandleRateClick;
        view.emailButton.onClick += HandleEmailClick;
        view.closeButton.onClick += HandleCloseClick;
        view.likeCloseButton.onClick += HandleLikeCloseClick;
        view.dislikeCloseButton.onClick += HandleDislikeCloseClick;
        view.ShowPage(view.openingGO);
        Analytics.Track("Show_Rate_App_Popup", new() { ["source"] = RateAppScreen.LAST_PLACEMENT });
    }

    private void HandleGoodClick() => view.ShowPage(view.positiveGO);

    private void HandleBadClick() => view.ShowPage(view.negativeGO);

    /// <summary>
    /// The result tells how far the player got: plain "dismiss" comes from the opening page, and
    /// the prefixes "like_" and "dislike_" from the page that followed the answer.
    /// </summary>
    private void HandleCloseClick() => Close("dismiss");

    private void HandleLikeCloseClick() => Close("like_dismiss");

    private void HandleDislikeCloseClick() => Close("dislike_dismiss");

    private void HandleRateClick()
    {
        RatingUtility.RequestStoreReview();
        Close("like_rate");
    }

    /// <summary>
    /// Opens the survey's address, not a mail, despite the button's name.
    /// </summary>
    private void HandleEmailClick()
    {
        SiteLinks.Open(SURVEY_URL, "survey");
        Close("dislike_feedback");
    }

    private static void AnalyticsCloseTrack(string result) =>
        Analytics.Track("Close_Rate_App_Popup", new() { ["source"] = RateAppScreen.LAST_PLACEMENT, ["result"] = result });

    private void Close(string result)
    {
        AnalyticsCloseTrack(result);
        End();
    }
}
