/*
 * Floats an icon, with an optional boost badge, on a round bubble whose plate Setup shows or
 * clears.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>An icon on a coloured disc; on a clear one, the icon floats by itself.</summary>
public sealed class IconMapIndicatorView : MapIndicatorView
{
    private const float Diameter = 38;

    public Box background = null!;
    public Picture iconImage = null!;
    public BoostBadge boost = null!;

    public void Setup(Color color, Sprite icon, int multiplier)
    {
        background.Color = color;
        iconImage.Sprite = icon;
        boost.Show(multiplier);
        // Read after boost.Show, so that a badge in view keeps the plate even under a clear disc.
        button!.Color = color.A > 0 || boost.Active ? Palette.Paper : Color.Clear;
    }

    /// <summary>
    /// 38 / 2 + 3 = 22: the disc's radius plus the padding, which keeps the rim round.
    /// </summary>
    protected override Node Build() => button = new Bubble(Diameter / 2 + 3, padding: 3)
    {
        (background = Box.Disc(Color.Clear, Diameter).Holding(iconImage = new Picture(side: 29))),
        (boost = new BoostBadge()),
    };
}
