namespace Vostrel.Game.Runs.Replays;

/// <summary>
/// Marks where a kilometre or a mile was completed, and the time that it took: a small tag on one line that stands over its
/// dot, with a point down to it.
/// </summary>
public sealed class SplitIndicatorView() : TrailMarkerView(MapLayers.SPLITS)
{
    /// <summary>The side of the point's square; turned, it reaches half its diagonal out of the tag.</summary>
    private const float PointSize = 6;

    private static readonly float PointReach = PointSize * MathF.Sqrt(2) / 2;

    private Box tag = null!;
    private Label distanceText = null!;
    private Label paceText = null!;

    /// <summary>What a marker adds to the heap, roughly: a long run has a thousand or more.</summary>
    private const int BYTES = 3_000;

    public static SplitIndicatorView Create(Node target, int number, int seconds, bool imperial)
    {
        HeapPacer.Made(BYTES);
        return TemplateStore.store.splitIndicator.Instantiate(target).Setup(number, seconds, imperial);
    }

    public SplitIndicatorView Setup(int number, int seconds, bool imperial)
    {
        distanceText.Text = number + KMorMileText.Unit(imperial);
        paceText.Text = RunUtility.TimeToPace(seconds);

        // The tip of the point on the dot, whatever the width of the text.
        tag.Pivot = new Vector2(0.5f, -PointReach / tag.Size.Y);
        return this;
    }

    protected override Node Build() => tag = new Box(Palette.Paper, 6) { CastsShadow = true, Padding = (5, 2) }.Holding(
        new Box(Palette.Paper, 1) { Rotation = 45 }.Sized(PointSize).CenteredOn(Anchor.Bottom),
        new Row(spacing: 4) { (distanceText = new Label(TextStyle.Strong)), (paceText = new Label(TextStyle.Caption)) });
}
