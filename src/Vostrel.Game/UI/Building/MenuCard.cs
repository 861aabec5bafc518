namespace Vostrel.Game.UI.Building;

/// <summary>The frame of every card of the build menu: a title band over a column of children.</summary>
public sealed class MenuCard : Box
{
    public const float CardWidth = 140;
    public const float CardHeight = 186;

    private const float Radius = 10;

    public MenuCard(string title = "", Color? bandColor = null, Color? color = null) : base(color ?? Palette.Paper, Radius)
    {
        BorderColor = Palette.Shade.Darker(0.1f);
        Title = new Paragraph(title, TextStyle.Button with { Size = 11.5f });
        Band = new Box(bandColor ?? Palette.Timber, Radius, Corners.Top) { Height = 28, Padding = (4, 0) }.Holding(Title);
        Body = new Column(spacing: 2).Padded(new Insets(5, 4, 5, 3)).Growing();
        this.Sized(CardWidth, CardHeight);
        base.Add(new Column(spacing: 0) { Band, Body });
    }

    public Label Title { get; }

    public Box Band { get; }

    public Column Body { get; }

    /// <summary>Adds to the body; a child with anchors is pinned to the whole card instead.</summary>
    public override void Add(Node? child)
    {
        if (child is Element { Anchors: not null })
        {
            base.Add(child);
        }
        else
        {
            Body.Add(child);
        }
    }
}
