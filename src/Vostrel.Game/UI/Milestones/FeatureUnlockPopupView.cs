/*
 * Lays out an empty sheet and exposes its widgets, which FeatureUnlockPopupController fills and
 * wires when it initialises.
 */
namespace Vostrel.Game.UI.Milestones;

/// <summary>A title, a picture and a description of a feature that is still locked.</summary>
public sealed class FeatureUnlockPopupView : PopupView
{
    public Label titleText = null!;
    public Label descriptionText = null!;
    public Picture image = null!;
    public HeaderButton confirmButton = null!;

    public override PopupController CreateController() => new FeatureUnlockPopupController();

    protected override Node Build()
    {
        var sheet = new Sheet(bandColor: Palette.Blue)
        {
            (image = new Picture { Height = 170 }),
            (descriptionText = new Paragraph()),
            (confirmButton = new HeaderButton("OK", Palette.Green)),
        };
        // The sheet makes its own title label, so it is fetched after construction instead of
        // being added as a child.
        titleText = sheet.Title;
        return sheet;
    }
}
