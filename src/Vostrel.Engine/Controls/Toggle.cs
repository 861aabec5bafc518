namespace Vostrel.Engine.Controls;

/// <summary>A switch, with a caption beside it if it is given one. A click anywhere on it flips it.</summary>
public sealed class Toggle : Row, IPressHandler
{
    private readonly Box track;
    private readonly Box knob;

    public Toggle(string caption = "")
    {
        BlocksPointer = true;
        MinHeight = 36;
        Add(Caption = new Paragraph(caption, align: Align.Start) { Grow = 1, Active = caption.Length > 0 });
        Add(track = new Box(Palette.Stone, 13).Sized(46, 26).Holding(knob = Box.Disc(Palette.Paper, 20)));
        SetWithoutNotify(false);
    }

    public event Action<bool>? onValueChanged;

    public Label Caption { get; }

    /// <summary>Setting another value raises <see cref="onValueChanged"/>.</summary>
    public bool IsOn
    {
        get => knob.X > 0;
        set
        {
            if (value == IsOn)
                return;

            SetWithoutNotify(value);
            onValueChanged?.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool on)
    {
        track.Color = on ? Palette.Green : Palette.Stone;
        knob.X = on ? 10 : -10;
    }

    void IPressHandler.OnClick(PointerEvent pointer) => IsOn = !IsOn;
}
