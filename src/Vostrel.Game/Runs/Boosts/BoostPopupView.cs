/*
 * Lays out two offers side by side, with a close button above and an advert button below. Build
 * creates the controls and stores them in the fields, which are null until then.
 * BoostPopupController then writes the multipliers and the button's caption and attaches the click
 * handlers, so it needs Build to have run.
 */
namespace Vostrel.Game.Runs.Boosts;

/// <summary>Offers to raise the boost that a run gives its buildings, for an advert.</summary>
public sealed class BoostPopupView : PopupView
{
    public const int NORMAL_BOOST_RESULT = 0;
    public const int SUPER_BOOST_RESULT = 1;

    public HeaderButton closeButton = null!;
    public HeaderButton boostButton = null!;
    public Label normalBoostText = null!;
    public Label superBoostText = null!;

    public Label buttonText => boostButton.text;

    public override PopupController CreateController() => new BoostPopupController();

    /// <summary>
    /// The duration is held in seconds: 7200 would read as 2 hours.
    /// </summary>
    protected override Node Build() => new Sheet("BOOST!", Colors.colors.normalBoost)
    {
        (closeButton = new CloseButton()),
        new Paragraph($"The buildings you passed will work faster for <b>{GlobalStats.BOOST_DURATION / 3600} hours</b>."),
        new Row(justify: Align.Stretch)
        {
            Offer("Yours already", bolts: 1, Colors.colors.normalBoost, out normalBoostText),
            Offer("With an advert", bolts: 3, Colors.colors.superBoost, out superBoostText),
        },
        (boostButton = new HeaderButton(Palette.Green) { new Picture(SpriteLibrary.Get("advertIcon"), 24) }.Sized(null, 48)),
    };

    /// <summary>
    /// The negative spacing overlaps the bolts: three of 40 span 104 instead of 120. The label goes
    /// out empty for the caller to keep.
    /// </summary>
    private static Card Offer(string terms, int bolts, Color color, out Label multiplier) =>
    [
        new Row(spacing: -8).Holding([.. Enumerable.Range(0, bolts).Select(_ => new Picture(SpriteLibrary.Get("boltIcon"), 40))]),
        multiplier = new Label(TextStyle.Display with { Color = color }),
        new Label(terms, TextStyle.Caption),
    ];
}
