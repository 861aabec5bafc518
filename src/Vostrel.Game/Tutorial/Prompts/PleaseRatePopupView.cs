/*
 * Builds all three pages of the rating popup at once and shows one at a time. Build fills the
 * element and button fields, so it must have run before PleaseRatePopupController connects its
 * handlers or calls ShowPage. The controller decides which page follows an answer; this class only
 * switches visibility.
 */
namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Asks whether the player likes the game, then for a rating or for feedback.</summary>
public sealed class PleaseRatePopupView : PopupView
{
    public Element openingGO = null!;
    public Element positiveGO = null!;
    public Element negativeGO = null!;
    public HeaderButton closeButton = null!;
    public HeaderButton goodButton = null!;
    public HeaderButton badButton = null!;
    public HeaderButton rateButton = null!;
    public HeaderButton likeCloseButton = null!;
    public HeaderButton emailButton = null!;
    public HeaderButton dislikeCloseButton = null!;

    public override PopupController CreateController() => new PleaseRatePopupController();

    public void ShowPage(Element page)
    {
        // The corner close button goes with the opening page alone, since the other two have their
        // own "NO THANKS" button. Each page is compared by reference, so the argument has to be
        // one of the three fields.
        openingGO.Active = closeButton.Active = page == openingGO;
        positiveGO.Active = page == positiveGO;
        negativeGO.Active = page == negativeGO;
    }

    protected override Node Build() => new Sheet("A QUICK WORD")
    {
        (closeButton = new CloseButton()),
        (openingGO = Page(
            Art.art.bemusedAdvisor,
            "Are you enjoying Vostrel?",
            badButton = new HeaderButton("NOT REALLY", Palette.Shade),
            goodButton = new HeaderButton("YES!", Palette.Green))),
        (positiveGO = Page(
            Art.art.smilingAdvisor,
            "Splendid! A rating would help other rulers to find us.",
            likeCloseButton = new HeaderButton("NO THANKS", Palette.Shade),
            rateButton = new HeaderButton("RATE", Palette.Green) { new Picture(SpriteLibrary.Get("starIcon"), 20) })),
        (negativeGO = Page(
            Art.art.sadAdvisor,
            "I am sorry to hear it. Will you tell us what we could do better?",
            dislikeCloseButton = new HeaderButton("NO THANKS", Palette.Shade),
            emailButton = new HeaderButton("TELL US", Palette.Green))),
    };

    /// <summary>
    /// Lays out a page with the refusal first and the consent second. Callers assign the button
    /// fields inside the argument list, so those are set before this method runs; swapping the
    /// arguments would swap the buttons' places.
    /// </summary>
    private static Column Page(Sprite portrait, string question, HeaderButton no, HeaderButton yes) => new(spacing: 12)
    {
        new AdvisorPortrait(portrait, 112),
        new Paragraph(question, TextStyle.Heading) { MinHeight = 56 },
        new Row(justify: Align.Stretch) { no, yes },
    };
}
