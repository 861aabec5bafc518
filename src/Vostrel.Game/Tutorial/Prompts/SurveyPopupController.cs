namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Opens the survey, and pays for it a moment later.</summary>
public sealed class SurveyPopupController : PopupController<SurveyPopupView>
{
    /// <summary>Seconds: long enough for the browser to come up, so that the gems fly in when the player is back.</summary>
    private const float REWARD_DELAY = 0.5f;

    protected override void Initialize()
    {
        view.closeButton.onClick += End;
        view.feedbackButton.onClick += HandleFeedbackClick;
    }

    private void HandleFeedbackClick()
    {
        SiteLinks.Open(PleaseRatePopupController.SURVEY_URL, "survey");
        DoAfterDelay(REWARD_DELAY, () =>
        {
            SurveyProvider.ClaimSurvey();
            End();
        });
    }
}
