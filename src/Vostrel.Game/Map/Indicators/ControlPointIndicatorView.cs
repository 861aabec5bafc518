/*
 * Plays a one-off "+N" with an icon over a parent node. Create instantiates the view and Setup
 * queues the animation and fixes the end time; OnFrame then turns the animator's value into
 * position and scale, and finally destroys the node, so callers need not remove it.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>A "+N" that rises from a hex and shrinks away.</summary>
public sealed class ControlPointIndicatorView : Component
{
    private const float TOTAL_DURATION = 2.5f;
    private const float RISE_DURATION = 1;
    private const float Pause = 0.5f;
    private const double baseScale = HexView.SPRITE_SCALE / 3;

    /// <summary>The size of a unit of the text's row in this view's units.</summary>
    private const float ContentScale = 0.12f;

    private Label text = null!;
    private Picture coinRenderer = null!;
    private ValueAnimator animator = null!;
    private float destroyAt;
    private double startY;
    private float _offsetRatio;

    public static ControlPointIndicatorView Create(Node parent, BigInteger quantity) => Create(parent, quantity, Art.art.coinIcon, 1);

    /// <summary>
    /// Rises two sprite units, against one for the coin overload, so the two end at different
    /// heights over the same hex.
    /// </summary>
    public static ControlPointIndicatorView Create(Node parent, BigInteger quantity, Sprite icon) => Create(parent, quantity, icon, 2);

    protected override Node Build()
    {
        var line = new IconLabel(style: TextStyle.Outlined) { Scale = Vector2D.Uniform(ContentScale) }.Untouchable();
        (coinRenderer, text) = (line.Icon, line.Label);
        return new Node { Layer = MapLayers.ARROWS }.Holding(line);
    }

    protected override void OnFrame()
    {
        if (GameTime.Now > destroyAt)
        {
            Node.Destroy();
            return;
        }

        // True for the first 2.5 - 1.5 = 1 second only. Later the animator runs back to 0 for the
        // shrinking, and following it would pull the text down again.
        if (GameTime.Now < destroyAt - (TOTAL_DURATION - RISE_DURATION))
        {
            Node.Y = startY + animator.value * _offsetRatio * HexView.SPRITE_SCALE;
        }

        // Full size is reached at value 0.5 and held until the value falls below 0.5 again; at
        // 0.25 the scale is half.
        Node.SetScale(baseScale * Math.Min(2 * animator.value, 1));
    }

    private static ControlPointIndicatorView Create(Node parent, BigInteger quantity, Sprite icon, float offsetRatio)
    {
        var view = TemplateStore.store.controlPointIndicator.Instantiate(parent);
        view.Setup(quantity, offsetRatio);
        view.coinRenderer.Sprite = icon;
        return view;
    }

    private void Setup(BigInteger quantity, float offsetRatio)
    {
        _offsetRatio = offsetRatio;
        text.Text = "+" + quantity.ToPrettyCoinString();
        animator = ValueAnimator.Create(Node, 0);
        animator.QueueAnimation(1, RISE_DURATION, function: Easing.ExponentialOut);
        // Rise 1, pause 0.5 and shrink 1 add up to the 2.5 seconds after which OnFrame destroys
        // the node.
        animator.QueueAnimation(0, TOTAL_DURATION - RISE_DURATION - Pause, delay: Pause);
        destroyAt = GameTime.Now + TOTAL_DURATION;
        startY = Node.Y;
        Node.SetScale(0);
    }
}
