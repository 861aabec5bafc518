namespace Vostrel.Engine.Controls;

/// <summary>An area that can be clicked. It has no look of its own but dips, with its children, while pressed.</summary>
public class Button : Graphic, IPressHandler
{
    private bool dipped;

    public Button(Action? onClick = null) : base(Color.Clear)
    {
        BlocksPointer = true;
        this.onClick = onClick;
    }

    public event Action? onClick;

    /// <summary>Raised with true when a press starts, and with false when it ends or leaves.</summary>
    public event Action<bool>? onPressed;

    /// <summary>The scale while pressed; 1 keeps the button still.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Adds a handler and gives the button back.</summary>
    public Button OnClicked(Action handler)
    {
        onClick += handler;
        return this;
    }

    public void RemoveAllListeners() => onClick = null;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Dip(true);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Dip(false);

    void IPressHandler.OnPointerExit(PointerEvent pointer) => Dip(false);

    void IPressHandler.OnClick(PointerEvent pointer) => onClick?.Invoke();

    protected internal override void Draw(Painter painter) => painter.FillRect(DrawBounds, Color, CornerRadius);

    private void Dip(bool down)
    {
        if (down == dipped)
            return;

        dipped = down;
        Scale = down ? Scale * PressedScale : Scale / PressedScale;
        onPressed?.Invoke(down);
    }
}
