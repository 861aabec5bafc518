/*
 * Lays out the sheet for a player who is out of land and exposes the parts that change or react as
 * public fields, which Build assigns while it creates them. The buttons get no click handlers
 * here, and gemCostText starts without a price, so both have to be supplied once the view is
 * built.
 */
namespace Vostrel.Game.UI.Building;

/// <summary>Tells a player without a free hex how to get more land.</summary>
public sealed class OutOfHexPopupView : PopupView
{
    public HeaderButton purchaseButton = null!;
    public HeaderButton stravaButton = null!;
    public HeaderButton nextButton = null!;
    /// <summary>
    /// Holds the whole card around purchaseButton, so switching it off takes the offer's text away
    /// with the button.
    /// </summary>
    public Element purchaseGO = null!;
    public Label gemCostText = null!;

    public override PopupController CreateController() => new OutOfHexPopupController();

    protected override Node Build() => new Sheet("OUT OF LAND", spacing: 10)
    {
        new Picture(store.needMoreLandSprite) { Height = 140 },
        new Paragraph("Every building needs a hex of its own. Go for a <b>walk, run or ride</b> to capture more!"),
        Option("Let your fitness tracker capture hexes for you", stravaButton = new HeaderButton("LINK", Colors.colors.strava)),
        (purchaseGO = Option("In a hurry? Buy a hex near your empire", purchaseButton = new HeaderButton(Palette.Blue)
        {
            new Picture(store.gemIcon, 20),
            (gemCostText = new Label(TextStyle.Button)),
        }.Named("Buy hex"))),
        (nextButton = new HeaderButton("OK", Palette.Green)),
    };

    private static Card Option(string text, HeaderButton button) => new()
    {
        new Row { new Paragraph(text, TextStyle.Body with { Size = 12 }, Align.Start).Growing(), button.Sized(76, 40) },
    };
}
