/*
 * Builds a fixed notice, a crown over turning rays with a line of text, and assigns its only
 * button to the inherited doneButton2 instead of wiring a click.
 */
namespace Vostrel.Game.UI.Milestones;

/// <summary>Says that there are no more levels to reach.</summary>
public sealed class MaxLevelPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("HIGHEST LEVEL", Palette.Coin.Darker(0.2f))
    {
        new Element { new TurningRays(150) { Color = Palette.Coin }, new Picture(SpriteLibrary.Get("crownIcon"), 96) },
        new Paragraph("Your people have learned all there is to know. But there is always more land to walk!"),
        (doneButton2 = new HeaderButton("OK", Palette.Green)),
    };
}
