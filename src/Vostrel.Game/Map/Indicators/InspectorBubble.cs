namespace Vostrel.Game.Maps.Indicators;

/// <summary>
/// The frame of a panel on a hex: a title band over a column of children, pointing down at the hex.
/// To fit under the header it should stay below about 220 units in height.
/// </summary>
public sealed class InspectorBubble : Bubble
{
    private const float Radius = 14;
    private const float Rim = 3;

    private readonly Row tools;

    public InspectorBubble(string title = "", Color? bandColor = null, float width = 220) : base(Radius, Rim)
    {
        Width = width;
        PressedScale = 1;
        Title = new Label(title, TextStyle.Title with { Size = 15 }) { Margin = (6, 0) }.Growing();
        tools = new Row(spacing: 2) { Title };
        Band = new Box(bandColor ?? Palette.Timber, Radius - Rim, Corners.Top) { MinHeight = 32, Padding = (3, 1) }.Holding(tools);
        Body = new Column(spacing: 6).Padded(new Insets(6, 6, 6, 4));
        base.Add(new Column(spacing: 0) { Band, Body });
    }

    public Label Title { get; }

    public Box Band { get; }

    public Column Body { get; }

    /// <summary>Puts a small button at the right end of the band.</summary>
    public HeaderButton AddTool(Sprite icon, Action? onClick = null) =>
        tools.AddChild(new HeaderButton(icon, Palette.Blue, onClick, iconSize: 17) { Margin = new Insets(Top: 2) }.Sized(36));

    /// <summary>Adds to the body; a child with anchors is pinned to the whole bubble instead.</summary>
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
