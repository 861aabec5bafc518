/*
 * Turns a press or a drag into a number between Min and Max. Both pointer handlers go through
 * Follow, which maps the pointer's place on the track to a number and assigns Value. That setter
 * rounds and limits it through SetWithoutNotify, and Draw places the knob from the stored result,
 * not from the pointer.
 */
namespace Vostrel.Engine.Controls;

/// <summary>A knob that is dragged along a track.</summary>
public sealed class Slider : Element, IPressHandler, IDragHandler
{
    private const float KnobRadius = 12;
    private const float TrackHeight = 8;

    private float value;

    public Slider(float min = 0, float max = 1, bool wholeNumbers = false)
    {
        (Min, Max, WholeNumbers, value) = (min, max, wholeNumbers, min);
        BlocksPointer = true;
        Height = 36;
        MinWidth = 96;
    }

    public event Action<float>? onValueChanged;

    public float Min { get; set; }
    public float Max { get; set; }
    public bool WholeNumbers { get; set; }

    /// <summary>Setting another value raises <see cref="onValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetWithoutNotify(value);
            // Compared after rounding, so with whole numbers a drag from 3.1 to 3.4 stays at 3 and
            // raises nothing.
            if (this.value != before)
                onValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>
    /// Inset by the knob's radius at both ends, so that the knob stays within Rect at Min and at
    /// Max.
    /// </summary>
    private Rect Track => new(Rect.Left + KnobRadius, Rect.Center.Y - TrackHeight / 2, Rect.Width - 2 * KnobRadius, TrackHeight);

    public void SetWithoutNotify(float newValue) =>
        value = Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(newValue) : newValue));

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected internal override void Draw(Painter painter)
    {
        // The test on Max keeps an empty range from dividing by zero.
        var filled = Track with { Width = Max > Min ? Track.Width * (value - Min) / (Max - Min) : 0 };
        var knob = new Rect(filled.Right - KnobRadius, filled.Center.Y - KnobRadius, 2 * KnobRadius, 2 * KnobRadius);
        painter.FillRect(Track, Palette.Shade.Darker(0.08f), TrackHeight);
        painter.FillRect(filled, Palette.Green, TrackHeight);
        painter.FillRect(knob.Moved(0, -2), Palette.Shadow, KnobRadius);
        painter.FillRect(knob, Palette.Paper, KnobRadius);
        painter.StrokeRect(knob, Palette.Green, 3, KnobRadius);
    }

    /// <summary>
    /// Lerp runs on past the ends of the track; SetWithoutNotify brings the result back into range.
    /// </summary>
    private void Follow(PointerEvent pointer) =>
        Value = float.Lerp(Min, Max, (ScreenToLocal(pointer.Position).X - Track.Left) / Track.Width);
}
