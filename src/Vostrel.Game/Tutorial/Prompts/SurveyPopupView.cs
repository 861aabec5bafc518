/*
 * Shows the survey offer; in SurveyPopupController the feedback button opens the survey and claims
 * the gems, while the close button just ends the popup.
 */
namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Offers gems for answering a survey.</summary>
public sealed class SurveyPopupView : PopupView
{
    public HeaderButton closeButton = null!;
    public HeaderButton feedbackButton = null!;

    public override PopupController CreateController() => new SurveyPopupController();

    /// <summary>
    /// The promised sum is read from the constant that ClaimSurvey pays out, so the two agree.
    /// </summary>
    protected override Node Build() => new Sheet("YOUR COUNSEL", Palette.Gem)
    {
        (closeButton = new CloseButton()),
        new Picture(store.handfulOfGems) { Height = 112 },
        new Paragraph($"Answer a few questions about your time in Vostrel, and <b>{SurveyProvider.REWARD} gems</b> are yours."),
        (feedbackButton = new HeaderButton("GIVE FEEDBACK", Palette.Green)),
    };
}
