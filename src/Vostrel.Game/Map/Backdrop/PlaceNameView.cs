namespace Vostrel.Game.Maps.Backdrop;

/// <summary>
/// The name of a town or country on the background. Small, it is print to be read, dark on a halo; the larger it comes out on
/// screen, the paler it grows and the less halo it keeps, so that the name of a whole region lies softly under the hexes and
/// markers, as on a printed map, and yet reads.
/// </summary>
public sealed class PlaceNameView : Component
{
    /// <summary>
    /// In the units of a label of size 1, which the tile gives by its place's size: a town's name at its own zoom is then at
    /// least as large as the smallest text of the screens, and a city's at its own several times as large.
    /// </summary>
    private static readonly TextStyle Style = new(12, Palette.Ink.Lighter(0.12f), Outline: Palette.Parchment);

    /// <summary>Up to this size on screen, in canvas units, a name is small print and drawn at full strength.</summary>
    private const float PRINT_SIZE = 16;

    /// <summary>From this size on, a name is a region's: as pale as it gets, and without a halo.</summary>
    private const float REGION_SIZE = 56;

    /// <summary>A region's ink, warmer than the small print's so that it sits in the land's olive and straw rather than on it.</summary>
    private static readonly Color RegionInk = Palette.Timber.Darker(0.35f);

    /// <summary>The ink's strength at a region's size: faint under the hexes, still plain on the map's olive and straw.</summary>
    private const float REGION_OPACITY = 0.34f;

    /// <summary>The share of the way to a region's size at which the halo is gone: it goes first, and the letters then pale.</summary>
    private const float HALO_GONE = 0.6f;

    private readonly Label label = new(Style) { Plain = true };

    public string text
    {
        get => label.Text;
        set => label.Text = value;
    }

    /// <summary>Draws the name as befits the size at which it comes out on screen.</summary>
    /// <param name="unitsOnScreen">Canvas units on screen in one unit of this view, as the screens' own text is sized.</param>
    public void FitTo(double unitsOnScreen)
    {
        float size = (float)(unitsOnScreen * Style.Size);
        float regionness = Math.Clamp(MathF.Log2(size / PRINT_SIZE) / MathF.Log2(REGION_SIZE / PRINT_SIZE), 0, 1);
        float paling = Easing.Cosine(regionness);
        label.Color = Color.Lerp(Style.Color, RegionInk, paling).WithAlpha(1 + ((REGION_OPACITY - 1) * paling));
        label.OutlineOpacity = 1 - Easing.Cosine(Math.Min(regionness / HALO_GONE, 1));
    }

    protected override Node Build() => label;
}
