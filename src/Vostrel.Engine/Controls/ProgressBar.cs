namespace Vostrel.Engine.Controls;

/// <summary>A rounded bar that fills from the left. Children, such as a label, lie over it.</summary>
public class ProgressBar : Graphic
{
    public ProgressBar(Color color, float height = 12) : base(color) => Height = height;

    public Color TrackColor { get; set; } = Palette.Shade.Darker(0.08f);

    /// <summary>From 0 to 1; anything else is brought into that range.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    protected internal override void Draw(Painter painter)
    {
        var track = DrawBounds;
        float radius = track.Height / 2;
        painter.FillRect(track, TrackColor, radius);
        if (Value <= 0)
            return;

        var fill = track with { Width = float.Lerp(Math.Min(track.Height, track.Width), track.Width, Value) };
        painter.FillRect(fill, Color, radius);
        painter.FillRect(fill.Shrunk(new Insets(radius / 1.5f, radius / 3, radius / 1.5f, radius * 1.15f)), Color.Lighter(0.25f), radius);
    }
}
