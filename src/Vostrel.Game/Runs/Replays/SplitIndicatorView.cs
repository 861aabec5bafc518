namespace Vostrel.Game.Runs.Replays;

/// <summary>Marks where a kilometre or a mile was completed, and the time that it took.</summary>
public sealed class SplitIndicatorView() : TrailMarkerView(MapLayers.SPLITS)
{
    private static readonly Vector2 Tip = new(0.5f, -0.2f);

    private Label distanceText = null!;
    private Label paceText = null!;

    public static SplitIndicatorView Create(Node target, int number, int seconds, bool imperial) =>
        TemplateStore.store.splitIndicator.Instantiate(target).Setup(number, seconds, imperial);

    public SplitIndicatorView Setup(int number, int seconds, bool imperial)
    {
        distanceText.Text = number + KMorMileText.Unit(imperial);
        paceText.Text = RunUtility.TimeToPace(seconds);
        return this;
    }

    protected override Node Build() => new Box(Palette.Paper, 8) { CastsShadow = true, Padding = (6, 2), Pivot = Tip }.Holding(
        new Box(Palette.Paper, 1) { Rotation = 45 }.Sized(8).CenteredOn(Anchor.Bottom),
        new Column(spacing: 0) { (distanceText = new Label(TextStyle.Strong)), (paceText = new Label(TextStyle.Caption)) });
}
