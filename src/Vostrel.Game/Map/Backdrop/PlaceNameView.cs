using System.Numerics;

namespace Vostrel.Game.Maps.Backdrop;

/// <summary>The name of a town or country on the background.</summary>
public sealed class PlaceNameView : Component
{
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
