namespace Vostrel.Game.Maps.Backdrop;

/// <summary>The name of a town or country on the background.</summary>
public sealed class PlaceNameView : Component
{
    /// <summary>
    /// In the units of a label of size 1, which the tile gives by its place's size: a town's name at its own zoom is then about
    /// as high as the small print of the screen, and a city's at its own several times as high. The halo keeps either apart
    /// from the roads and water under it, and from another name where two meet.
    /// </summary>
    private static readonly TextStyle Style = new(7, Palette.Ink.Lighter(0.12f), Bold: true, Outline: Palette.Parchment);

    private readonly Label label = new(Style) { Plain = true };

    public string text
    {
        get => label.Text;
        set => label.Text = value;
    }

    protected override Node Build() => label;
}
