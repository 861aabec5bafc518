namespace Vostrel.Game.UI.Widgets;

/// <summary>
/// The standard button: a coloured plate that sinks into its shadow when pressed. Children join the caption in a row on
/// the plate; a child with anchors, such as a badge, is pinned to the whole button instead.
/// </summary>
public class HeaderButton : Element, IPressHandler, IDragHandler
{
    public const float OFFSET = 1.5f;

    protected const int RADIUS = 10;

    /// <summary>For this many seconds after a scroll, a release is no click.</summary>
    private const float DRAG_GRACE = 0.2f;

    public static readonly Color shadowColor = Color.FromBytes(222, 228, 228);

    public readonly Box topGraphic;
    public readonly Box shadowGraphic;
    public readonly Box projectedShadowRect;
    public readonly Row content;

    /// <summary>Takes no room while the button has no caption.</summary>
    public readonly Label text;

    private readonly Caption _caption;

    public bool useHaptic;
    public HapticType hapticFeedback = HapticType.LightImpact;

    private bool _ignoreNextClick;
    private bool _heldDown;
    private bool _enabled = true;
    private float _acceptClickAfter = float.MinValue;

    public HeaderButton(string caption, Color color, Action? onClick = null) : this(color, onClick) => text.Text = caption;

    /// <summary>A square button that shows a picture.</summary>
    public HeaderButton(Sprite icon, Color color, Action? onClick = null, float iconSize = 20) : this(color, onClick)
    {
        Name = icon.Name;
        topGraphic.Padding = 4;
        Add(new Picture(icon, iconSize));
    }

    public HeaderButton(Color color, Action? onClick = null)
    {
        MinWidth = MinHeight = 40;
        BlocksPointer = true;
        this.onClick = onClick;

        content = new Row(spacing: 4) { (text = _caption = new Caption()) };
        base.Add(projectedShadowRect = new RoundRectGraphic(Palette.Shadow, RADIUS).Stretched(new Insets(Top: 4)));
        base.Add(shadowGraphic = new RoundRectGraphic(color, RADIUS).Stretched(new Insets(Top: 4, Bottom: 2)));
        base.Add(topGraphic = new RoundRectGraphic(color, RADIUS).Margined(new Insets(Bottom: 5)).Padded((10, 3)).Holding(content));
        topGraphic.IgnoresPointer = shadowGraphic.IgnoresPointer = projectedShadowRect.IgnoresPointer = true;
        SetColor(color);
    }

    public event Action? onStartClick;
    public event Action? onEndClick;
    public event Action? onClick;

    public Element topRect => topGraphic;
    public Element shadowRect => shadowGraphic;

    public override void Add(Node? child)
    {
        if (child is Element { Anchors: not null })
            base.Add(child);
        else
            content.Add(child);
    }

    /// <summary>Colours the plates, and the caption so that it reads on them.</summary>
    public void SetColor(Color color)
    {
        topGraphic.Color = color;
        shadowGraphic.Color = color * shadowColor;
        text.Color = Palette.TextOn(color);
    }

    /// <summary>Holds the button down, deaf to the pointer, as the chosen one of a row.</summary>
    public void ShowAsPressed(Color color)
    {
        SetColor(color);
        ShowPressed();
        _heldDown = true;
    }

    public void ShowAsFree()
    {
        SetColor(Color.White);
        ShowNormal();
        _heldDown = false;
    }

    public void Enable() => _enabled = true;

    /// <summary>Stops the button from answering; its look stays as it is.</summary>
    public void Disable()
    {
        _heldDown = false;
        _enabled = false;
    }

    public void RemoveAllListener() => onClick = null;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!_enabled || _heldDown)
            return;

        ShowPressed();
        _ignoreNextClick = false;
        onStartClick?.Invoke();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!_enabled || _heldDown)
            return;

        ShowNormal();
        if (onClick is not null && !_ignoreNextClick && GameTime.Now > _acceptClickAfter)
        {
            if (useHaptic)
                VibrationManager.Haptic(hapticFeedback);
            Click();
        }

        onEndClick?.Invoke();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        if (_heldDown)
            return;

        ShowNormal();
        _ignoreNextClick = true;
    }

    public void OnBeginDrag(PointerEvent pointer) => DoForParents<IDragHandler>(parent => parent.OnBeginDrag(pointer));

    public void OnDrag(PointerEvent pointer)
    {
        if (!DoForParents<IDragHandler>(parent => parent.OnDrag(pointer)))
            return;

        // However long the pointer rests before it lets go, the release that ends a scroll is no click.
        _ignoreNextClick = true;
        _acceptClickAfter = GameTime.Now + DRAG_GRACE;
    }

    public void OnEndDrag(PointerEvent pointer) => DoForParents<IDragHandler>(parent => parent.OnEndDrag(pointer));

    protected static void PlayClickSound()
    {
        if (MainManager.instance is not null)
            MainManager.audioManager?.PlaySound(Audios.audios.buttonPressClip);
    }

    protected void RaiseClick() => onClick?.Invoke();

    protected virtual void Click()
    {
        PlayClickSound();
        RaiseClick();
    }

    protected virtual void ShowNormal()
    {
        topRect.Y = projectedShadowRect.Y = 0;
        _caption.pressed = false;
    }

    protected virtual void ShowPressed()
    {
        topRect.Y = -OFFSET;
        projectedShadowRect.Y = OFFSET;
        _caption.pressed = true;
    }

    private bool DoForParents<T>(Action<T> action) where T : class
    {
        if (Parent?.GetComponentInParents<T>() is not { } handler)
            return false;

        action(handler);
        return true;
    }

    /// <summary>Pressed, its rectangle is taller by the offset, about its own middle, and takes no more room in the row.</summary>
    private sealed class Caption() : Label(TextStyle.Button)
    {
        public bool pressed
        {
            get;
            set
            {
                field = value;
                Margin = value ? new Insets(Top: -OFFSET / 2, Bottom: -OFFSET / 2) : default;
            }
        }

        protected override void OnTextChanged() => Active = Text.Length > 0;

        protected override Vector2 MeasureContent(float availableWidth) =>
            base.MeasureContent(availableWidth) + (pressed ? new Vector2(0, OFFSET) : Vector2.Zero);
    }
}
