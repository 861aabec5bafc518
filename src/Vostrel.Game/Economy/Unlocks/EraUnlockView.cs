/*
 * Build creates the tile's parts once, and Setup fills them from a model as often as needed.
 * SetupAsEmpty hides parts instead of removing them, so the tile keeps its size and a later Setup
 * can show them again. The help button reaches its action through a field that Setup replaces.
 */
namespace Vostrel.Game.Economics.Unlocks;

/// <summary>A tile that shows one unlock: its picture over its name.</summary>
public sealed class EraUnlockView : VostrelBehaviour
{
    private const float PictureSide = 80;

    public Box background = null!;
    public Label text = null!;
    public Picture image = null!;
    public Box goldCircle = null!;
    public Button helpButton = null!;

    private Action? _onHelp;

    public void Setup(UnlockViewModel model)
    {
        // Switched on again because SetupAsEmpty may have hidden them.
        background.Active = text.Active = image.Active = true;
        background.Color = model.backgroundColor;
        text.Text = model.text;
        image.Sprite = model.sprite;
        image.SetScale(model.scaleIcon);
        goldCircle.Active = model.isPro;
        // The button's handler reads this field at each click, so a refilled tile runs the new
        // model's action, and a null hides the button.
        _onHelp = model.onClickHelpButton;
        helpButton.Active = _onHelp != null;
    }

    /// <summary>Leaves a gap of a tile's size.</summary>
    public void SetupAsEmpty() => background.Active = text.Active = image.Active = helpButton.Active = false;

    protected override Node Build() => new Element
    {
        (background = new Box(Color.White, 12) { BorderColor = Palette.Shade }.Stretched()),
        (goldCircle = Box.Disc(Palette.Coin, PictureSide - 8).At(Anchor.Top, y: -8).Hidden()),
        (image = new Picture(side: PictureSide).CenteredOn(Anchor.Top, y: -4 - PictureSide / 2)),
        (text = new Label(TextStyle.Strong) { Wraps = true, Height = 32 }.DockedBottom(4)),
        (helpButton = new Button(() => _onHelp?.Invoke())
        {
            Box.Disc(Palette.Blue, 20).Holding(new Picture(store.askHelp, 14)),
        }.Sized(36).At(Anchor.TopRight, 4, 4).Hidden()),
    }.Sized(92, 120);
}
