namespace Vostrel.Game.Maps.Header;

/// <summary>The dark button on which each of the header's counters lies, just clear enough to let the map be sensed under it.</summary>
public sealed class HeaderPlate : TransparentHeaderButton
{
    public const float PlateHeight = 36;

    public static readonly Color PlateColor = Palette.Ink.WithAlpha(0.88f);

    public HeaderPlate(string name, float width) : base(PlateColor)
    {
        MinWidth = MinHeight = 0;
        topGraphic.Padding = (4, 2);
        content.Spacing = 3;
        this.Named(name).Sized(width, PlateHeight);
    }
}
