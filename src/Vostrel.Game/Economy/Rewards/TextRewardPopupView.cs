/*
 * Lays out the announcement popup and defines the model that fills it. Build creates the parts and
 * keeps references to those that vary; TextRewardPopupController, made by CreateController, then
 * writes the model into them and ties the button to closing.
 */
namespace Vostrel.Game.Economics.Rewards;

/// <summary>Announces a new building, wonder or pin.</summary>
public sealed class TextRewardPopupView : PopupView
{
    public Label titleText = null!;
    public Label descriptionText = null!;
    public Picture image = null!;
    public Card extraGO = null!;
    public Label extraDescription = null!;
    public HeaderButton button = null!;

    public override PopupController CreateController() => new TextRewardPopupController();

    protected override Node Build()
    {
        // The assignments inside the initializer keep each part while adding it, so their order
        // here is the order on the sheet.
        var sheet = new Sheet(bandColor: Palette.Green)
        {
            new Element { Height = 168 }.Holding(
                new Picture(SpriteLibrary.Get("rays"), 184) { Color = Palette.Coin.WithAlpha(0.55f) }.CenteredOn(Anchor.Center),
                image = new Picture(side: 136)),
            (descriptionText = new Paragraph()),
            (extraGO = new Card { (extraDescription = new Label(TextStyle.Strong) { Wraps = true }) }),
            (button = new HeaderButton("OK", Palette.Green) { Width = 160 }),
        };
        // The title belongs to the sheet itself, so it can be fetched only once the sheet exists.
        titleText = sheet.Title;
        return sheet;
    }

    /// <summary>What the popup says and shows.</summary>
    public sealed class Model
    {
        public string title = "";
        public Sprite? sprite;
        public string description = "";

        /// <summary>An optional second block of text.</summary>
        public string? extraText;

        public float imageScale = 1;
    }
}
