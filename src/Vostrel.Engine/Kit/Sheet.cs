namespace Vostrel.Engine.Kit;

/// <summary>
/// A parchment sheet with a coloured title band, in the middle of its parent and as high as its content.
/// Its children form a column under the band.
/// </summary>
public class Sheet : Box
{
    public const float Radius = 16;

    public Sheet(string title = "", Color? bandColor = null, float spacing = 12) : base(Palette.Parchment, Radius)
    {
        CastsShadow = true;
        MaxWidth = 340;
        this.Spanning(0, 0.5f, 1, 0.5f).Margined(16);

        Title = new Paragraph(title, TextStyle.Title) { KeepsToOneLine = true };
        Band = new Box(bandColor ?? Palette.Timber, Radius, Corners.Top) { MinHeight = 48, Padding = (16, 8) };
        Band.Holding(Title, new Box(Palette.Shadow) { Height = 3 }.DockedBottom());
        Body = new Column(spacing).Padded(16).Growing();
        base.Add(new Column(spacing: 0) { Band, Body });
    }

    public Label Title { get; }

    /// <summary>Switch it off for a sheet without a title.</summary>
    public Box Band { get; }

    public Column Body { get; }

    /// <summary>Adds to the body; a child with anchors is pinned to the whole sheet instead.</summary>
    public override void Add(Node? child)
    {
        if (child is not Element { Anchors: { } anchors } pinned)
        {
            Body.Add(child);
            return;
        }

        // The title stays centred and clear of a button in a corner of the band.
        if (anchors.Min == Anchor.TopRight || anchors.Max == Anchor.TopLeft)
            Band.Padding = (Math.Max(Band.Padding.Left, (pinned.Width ?? 0) + 12), Band.Padding.Top);
        base.Add(child);
    }
}
