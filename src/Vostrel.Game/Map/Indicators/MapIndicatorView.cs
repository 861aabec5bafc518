namespace Vostrel.Game.Maps.Indicators;

/// <summary>
/// Base of all that floats over a hex. It lives in a holder, whose scale is its size, and grows in, bounces and shrinks away.
/// A hex is about 90 of its units wide.
/// </summary>
public abstract class MapIndicatorView : VostrelBehaviour
{
    private const float APPEAR_DURATION = 0.2f;
    private const float GrowDuration = 0.3f;
    private const float Y_JUMP = 50;
    private const float JumpDuration = 0.2f;
    private const float WiggleStepDuration = 0.1f;
    private static readonly float[] WiggleAngles = [-10, 15, -20, 15, -10, 0];

    public Action? onClick;

    protected Button? button;

    private ValueAnimator jumpAnimator = null!;
    private ValueAnimator wiggleAnimator = null!;
    private ValueAnimator sizeAnimator = null!;
    private float _bottomY;
    private bool _bounce;
    private Routine? _nextBounce;
    private double _baseParentScale;

    /// <summary>The height of the hex that the indicator stands on.</summary>
    public float bottomY
    {
        get => _bottomY;
        set
        {
            _bottomY = value;
            ResetPosition();
        }
    }

    /// <summary>Grown in, or growing: neither hidden nor shrinking away.</summary>
    public bool Shown { get; private set; }

    /// <summary>The height of the indicator's top over the hex's ground once it has grown in, and at the top of its jumps.</summary>
    public float TopY => _bottomY + HexView.SPRITE_SCALE + (float)(FullScale * (this.Element.Size.Y + (_bounce ? Y_JUMP : 0)));

    /// <summary>The holder's scale once the indicator has grown in.</summary>
    protected double FullScale => _baseParentScale;

    protected Node Holder => Node.Parent!;

    public void Initialize()
    {
        button?.onClick += HandleClick;
        _baseParentScale = Holder.Scale.X;
        Holder.SetScale(0);
        sizeAnimator.SetValue(0);
        Show();
    }

    public void Show()
    {
        Shown = true;
        sizeAnimator.AnimateTo(1, GrowDuration);
    }

    public void Hide()
    {
        Shown = false;
        sizeAnimator.AnimateTo(0, APPEAR_DURATION);
    }

    /// <summary>Shrinks away, deaf to the pointer, and takes the holder with it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        this.Element.Interactable = false;
        Hide();
        RunAfter(APPEAR_DURATION, Holder.Destroy);
    }

    public void StartBounce()
    {
        _bounce = true;
        if (_nextBounce is null)
        {
            _Bounce();
        }
    }

    /// <summary>Lets the current jump finish, and starts no other.</summary>
    public void StopBounce() => _bounce = false;

    protected override void OnCreate()
    {
        jumpAnimator = ValueAnimator.Create(Node, 0);
        wiggleAnimator = ValueAnimator.Create(Node, 0);
        sizeAnimator = ValueAnimator.Create(Node, 0);
    }

    protected override void OnFrame()
    {
        if (sizeAnimator.isAnimating)
        {
            Holder.SetScale(_baseParentScale * sizeAnimator.value);
            return;
        }

        if (jumpAnimator.isAnimating)
        {
            ResetPosition();
        }

        if (wiggleAnimator.isAnimating)
        {
            Node.Rotation = wiggleAnimator.value;
        }
    }

    private void HandleClick() => onClick?.Invoke();

    private void ResetPosition()
    {
        Holder.Position = (0, _bottomY + HexView.SPRITE_SCALE);
        Node.Position = (0, jumpAnimator.value);
    }

    private void _Bounce()
    {
        _nextBounce = null;
        if (!_bounce)
        {
            return;
        }

        jumpAnimator.AnimateTo(Y_JUMP, JumpDuration);
        jumpAnimator.QueueAnimation(0, JumpDuration, delay: JumpDuration);
        wiggleAnimator.ClearQueue();
        foreach (float angle in WiggleAngles)
        {
            wiggleAnimator.QueueAnimation(angle, WiggleStepDuration);
        }

        _nextBounce = RunAfter(Rng.Range(1.5f, 2f), _Bounce);
    }
}
