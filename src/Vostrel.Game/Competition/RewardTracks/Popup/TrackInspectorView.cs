/*
 * Shows a bubble that hangs on a track node and fades in and out. Show attaches it and starts the
 * fade; the caller then fills it with ShowGoal, ShowProgress and AddElements. OnLateFrame turns
 * the animator's value, from 0 to 1, into opacity and position, until Hide reverses the fade and
 * the node is destroyed.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>The bubble under a selected node: its goal, the way there, and what it gives.</summary>
public sealed class TrackInspectorView : VostrelBehaviour
{
    private const int ELEMENTS_PER_ROW = 4;
    private const float WIDTH = 296;
    private const float FADE_DURATION = 0.2f;

    // The bubble's top edge starts this far from the node's centre, and rises as it fades in.
    private const float BASE_Y = -80;
    private const float RISE = 20;

    public HeaderButton closeButton = null!;
    public HeaderButton claimButton = null!;

    private Picture iconImage = null!;
    private Element tick = null!;
    private Label requiredText = null!;
    private ProgressBar progressBar = null!;
    private Label progressText = null!;
    private Column container = null!;
    private Element pointer = null!;
    private ValueAnimator animator = null!;
    /// <summary>
    /// Set by Hide and not cleared again: a bubble that has begun to close cannot be reused, so
    /// each selection calls Show for a new one.
    /// </summary>
    private bool dead;

    public static TrackInspectorView Show(Node parent)
    {
        var bubble = parent.AddView(new TrackInspectorView());
        // The bubble is centred on the board, not on its node, so the pointer is shifted sideways
        // by the node's X to point at it.
        bubble.pointer.X = parent.X;
        bubble.animator.AnimateTo(1, FADE_DURATION);
        // Places the bubble, still transparent, at once; otherwise it would keep its default
        // position and opacity until the first late frame.
        bubble.UpdatePosition(0);
        return bubble;
    }

    /// <summary>Fades the bubble out, after which it destroys itself.</summary>
    public void Hide()
    {
        dead = true;
        this.Element.IgnoresPointer = true;
        animator.AnimateTo(0, FADE_DURATION);
    }

    public void ShowGoal(Sprite icon, string goal, bool reached) => (iconImage.Sprite, requiredText.Text, tick.Active) = (icon, goal, reached);

    /// <summary>
    /// Build leaves the bar hidden, so a bubble for which this is not called shows no progress.
    /// </summary>
    public void ShowProgress(float fraction, string current, string required) =>
        (progressBar.Active, progressBar.Value, progressText.Text) = (true, fraction, $"{current}/{required}");

    /// <summary>Answers the number of rows to leave room for.</summary>
    public int AddElements(IReadOnlyList<UnlockViewModel> elements)
    {
        bool asTiles = elements.Count > 1;
        // A single element becomes a line directly in the container. More go into a grid with as
        // many columns as elements, up to four: 3 give 3 columns, 6 give 4.
        Element holder = asTiles ? container.AddChild(new Grid(Math.Min(elements.Count, ELEMENTS_PER_ROW), 4, Align.Center)) : container;
        foreach (var element in elements)
        {
            holder.AddView(new TrackInspectorElementView(asTiles)).Setup(element);
        }

        container.Active = elements.Count > 0;
        return elements.Count / ELEMENTS_PER_ROW + 1;
    }

    protected override Node Build() => new Box(Palette.Parchment, 12) { CastsShadow = true, Width = WIDTH, Padding = 8 }.Holding(
        pointer = new Box(Palette.Parchment, 3) { Rotation = 45 }.Sized(16).CenteredOn(Anchor.Top),
        new Column(spacing: 4)
        {
            new Row
            {
                (iconImage = new Picture(side: 26)),
                (requiredText = new Label(TextStyle.Heading, Align.Start).Growing()),
                (tick = Box.Disc(Palette.Green, 24).Holding(new Picture(Art.art.tickIcon, 14))),
                (closeButton = new HeaderButton(store.cross, Palette.Stone, iconSize: 14).Named("Close bubble").Sized(36)),
            },
            (progressBar = new ProgressBar(Palette.Green, 20).Holding(progressText = new Label(TextStyle.Strong)).Hidden()),
            (container = new Column()),
            (claimButton = new HeaderButton("CLAIM", Palette.Green).Hidden()),
        }).At(Anchor.Center).Pivoted(Anchor.Top);

    protected override void OnCreate() => animator = ValueAnimator.Create(Node, 0);

    protected override void OnLateFrame()
    {
        // Testing dead matters because the animator also comes to rest after fading in, when the
        // bubble must stay.
        if (dead && !animator.isAnimating)
        {
            Node.Destroy();
        }
        else
        {
            UpdatePosition(animator.value);
        }
    }

    /// <summary>Keeps the bubble at its own size on the board's centre line, however its node grows or shrinks.</summary>
    private void UpdatePosition(float t)
    {
        var parent = Node.Parent!;
        double inverse = 1 / parent.Scale.X;
        Node.Opacity = t;
        // The position is in the node's scaled space. With the node at X 60 and scale 1.5, X
        // becomes -40, which the scale turns into -60 and so cancels the node's offset. Y is not
        // divided, so it grows with the node: at t = 1 it is -60, or -90 on the board. The scale
        // must not be 0.
        Node.Position = new Vector2D(-parent.X * inverse, BASE_Y + t * RISE);
        Node.SetScale(inverse);
    }
}
