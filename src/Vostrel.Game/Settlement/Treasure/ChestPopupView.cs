/*
 * Fills a sheet with a chest's name, picture, number of draws and one ChestOptionView per kind of
 * prize. Build makes the elements, Setup writes to them, and ChestPopupController ends the popup
 * through the public button.
 */
namespace Vostrel.Game.Settlement.Treasure;

/// <summary>A chest's picture over the kinds of prize that it may hold.</summary>
public sealed class ChestPopupView : PopupView
{
    public HeaderButton button = null!;

    private Label nameText = null!;
    private Label descriptionText = null!;
    private Picture chestIcon = null!;
    private Element optionContainer = null!;

    public override PopupController CreateController() => new ChestPopupController();

    public void Setup(ChestInfo chest)
    {
        nameText.Text = chest.name.ToUpperInvariant();
        // RollCount includes the wonder bonuses, so 3 draws and one active bonus read "Contains 4
        // items".
        descriptionText.Text = $"Contains {chest.RollCount} item{(chest.RollCount > 1 ? "s" : "")}.\nPossible items include:";
        chestIcon.Sprite = chest.art.icon;
        foreach (var group in chest.OptionGroups)
        {
            optionContainer.AddView(new ChestOptionView()).Setup([.. group]);
        }
    }

    protected override Node Build()
    {
        var sheet = new Sheet
        {
            (chestIcon = new Picture { Height = 96 }),
            (descriptionText = new Paragraph()),
            (optionContainer = new ScrollView(spacing: 4)),
            (button = new HeaderButton("OK", Palette.Green)),
        };
        // The sheet brings its own title, so the label is taken from it, not built.
        nameText = sheet.Title;
        return sheet;
    }
}
