/*
 * Lays out the sheet on which a settlement is named, under a picture of a level 0 settlement. It
 * attaches no handlers: Build stores the field and both buttons in public fields, and the
 * controller from CreateController wires them.
 */
namespace Vostrel.Game.UI.Naming;

/// <summary>A field for a settlement's name, with a button that suggests one.</summary>
public sealed class NameSettlementPopupView : PopupView
{
    /// <summary>
    /// Null until Build has run, as are both buttons, so the controller may touch them no earlier.
    /// </summary>
    public TextField nameField = null!;
    public HeaderButton refreshButton = null!;
    public HeaderButton confirmButton = null!;

    public override PopupController CreateController() => new NameSettlementPopupController();

    protected override Node Build() => new Sheet("NAME YOUR SETTLEMENT")
    {
        new Picture(Buildings.GetSprite(Buildings.SETTLEMENT, 0)) { Height = 100 },
        new Row
        {
            (nameField = new TextField { Name = "Name", Grow = 1 }),
            (refreshButton = new HeaderButton(SpriteLibrary.Get("diceIcon"), Palette.Blue, iconSize: 24).Named("Suggest")),
        },
        (confirmButton = new HeaderButton("CONFIRM", Palette.Green)),
    };
}
