namespace Vostrel.Game.Runs.Replays;

/// <summary>
/// Marks where a kilometre or a mile was completed, and the time that it took: a small tag on one line that stands beside
/// the route, wherever <see cref="TrailMarkerRoom"/> finds it room, with a point towards its dot.
/// </summary>
public sealed class SplitIndicatorView() : TrailMarkerView(MapLayers.SPLITS)
{
    /// <summary>The side of the point's square; turned, it reaches this much times 0.7 out of the tag.</summary>
    private const float PointSize = 6;

    /// <summary>Keeps the point off the rounded corners.</summary>
    private const float Corner = 5;

    private Box tag = null!;
    private Box point = null!;
    private Label distanceText = null!;
    private Label paceText = null!;

    /// <summary>Canvas units from the dot to the centre of the tag.</summary>
    public Vector2 Offset { get; private set; }

    public static SplitIndicatorView Create(Node target, int number, int seconds, bool imperial) =>
        TemplateStore.store.splitIndicator.Instantiate(target).Setup(number, seconds, imperial);

    public SplitIndicatorView Setup(int number, int seconds, bool imperial)
    {
        distanceText.Text = number + KMorMileText.Unit(imperial);
        paceText.Text = RunUtility.TimeToPace(seconds);
        PlaceAt(new Vector2(0, tag.Size.Y));
        return this;
    }

    /// <summary>Puts the centre of the tag this many canvas units from its dot, and turns its point to the dot.</summary>
    public void PlaceAt(Vector2 offset)
    {
        Offset = offset;
        var size = tag.Size;
        tag.Pivot = new Vector2(0.5f - offset.X / size.X, 0.5f - offset.Y / size.Y);

        // The dot as seen from the centre: the point goes on the side that faces it, as near to it as the corners allow.
        var dot = -offset;
        if (Math.Abs(dot.X) * size.Y > Math.Abs(dot.Y) * size.X)
            point.CenteredOn(Anchor.Center, Math.Sign(dot.X) * size.X / 2, Along(dot.Y, size.Y));
        else
            point.CenteredOn(Anchor.Center, Along(dot.X, size.X), Math.Sign(dot.Y) * size.Y / 2);
    }

    protected override Node Build() => tag = new Box(Palette.Paper, 6) { CastsShadow = true, Padding = (5, 2) }.Holding(
        point = new Box(Palette.Paper, 1) { Rotation = 45 }.Sized(PointSize),
        new Row(spacing: 4) { (distanceText = new Label(TextStyle.Strong)), (paceText = new Label(TextStyle.Caption)) });

    private static float Along(float towards, float side) => Math.Clamp(towards, Corner - side / 2, side / 2 - Corner);
}
