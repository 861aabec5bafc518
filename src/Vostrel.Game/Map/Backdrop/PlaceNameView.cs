using System.Numerics;

namespace Vostrel.Game.Maps.Backdrop;

/// <summary>The name of a town or country on the background.</summary>
public sealed class PlaceNameView : Component
{
    /// <summary>
    /// How large the template's letters are for its scale, which the tile gives by the place's size: at this, a city's name at
    /// its own zoom stands some twice as high as a town's at its, and a great country's higher still.
    /// </summary>
    public const double LETTER_SCALE = 0.25;

    private static readonly TextStyle Style = new(12, Palette.Ink.Lighter(0.12f), Bold: true, Outline: Palette.Parchment);

    private readonly Label label = new(Style) { Plain = true };

    public string text
    {
        get => label.Text;
        set => label.Text = value;
    }

    /// <summary>In its own units.</summary>
    public Vector2 size => label.Size;

    protected override Node Build() => label;
}
