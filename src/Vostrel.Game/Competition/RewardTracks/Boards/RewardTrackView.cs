namespace Vostrel.Game.Competition.RewardTracks.Boards;

/// <summary>A board on which nodes climb a winding, dotted path. It knows nothing of what they mean.</summary>
public sealed class RewardTrackView : VostrelBehaviour
{
    /// <summary>The height of one row, which is one unit of track position.</summary>
    public const float Y_STEP = 70;

    /// <summary>The track position from one dot to the next.</summary>
    private const float OFFSET = 0.05f;

    private const float MAX_WIDTH = 350;
    private const int DOTS_PER_STRETCH = 20;
    private const float DECORATION_SIZE = 76;

    /// <summary>How far an edge of the window stands from the nodes on either side of it when the board rests at an end.</summary>
    private const float BETWEEN_NODES = Y_STEP / 2;

    // Frames in which a scroll is taken to be the board's own, not the player's.
    private const int QUIET_FRAMES_AT_START = 50;
    private const int QUIET_FRAMES_AFTER_CENTRING = 5;

    /// <summary>The share of the screen's height that each row of a node's bubble needs below it.</summary>
    private const float BUBBLE_ROW = 95f / 1334;

    private static readonly Color visited = Color.White;
    private static readonly Color future = Color.White.WithAlpha(0.3f);

    /// <summary>Holds path and nodes, which are placed from the middle of its bottom edge.</summary>
    public Element container = null!;
    public Gradient background = null!;

    private readonly List<RewardTrackNodeView> nodes = [];
    private RewardTrackViewDelegate _delegate = null!;
    private ScrollView scrollRect = null!;
    private ScrollRectEnsureVisible _centring = null!;
    private int frameUntilDragHandle;
    private float _lastOffset;

    /// <summary>How much of the bottom margin a window too short for it leaves out.</summary>
    private float _bottomTrim;

    /// <summary>The board is built on its first frame, when it knows its width.</summary>
    public static RewardTrackView Create(Node parent, RewardTrackViewDelegate viewDelegate)
    {
        var view = store.rewardTrack.Instantiate(parent);
        view._delegate = viewDelegate;
        return view;
    }

    /// <summary>Whole positions stand at the right edge, the middle, the left edge and the middle again, a row higher each.</summary>
    public static Vector2 GetPosition(RewardTrackViewDelegate viewDelegate, float width, float progress)
    {
        float edge = (width - 2 * viewDelegate.GetWidthMargin()) / 2;
        float bend = edge / 2;
        int row = (int)progress;
        float low = (row + 1.5f) * Y_STEP + viewDelegate.GetBotMargin() - 20;
        float high = low + Y_STEP;
        float t = progress - row;

        // Even rows run from an edge to the middle, odd rows on to the other edge; every second pair is the mirror image.
        var point = row % 2 == 0
            ? GetBezier(t, new(edge, low), new(edge, low + bend), new(bend, high), new(0, high))
            : GetBezier(t, new(0, low), new(-bend, low), new(-edge, high - bend), new(-edge, high));
        return row % 4 < 2 ? point : point with { X = -point.X };
    }

    public void SetBackground(Color bottomColor, Color topColor) =>
        (background.BottomColor, background.TopColor) = (bottomColor, topColor);

    public RewardTrackNodeView GetNode(int idx) => nodes[Math.Clamp(idx, 0, nodes.Count - 1)];

    public void CenterOn(int idx, int high) => CenterOn(GetNode(idx), high);

    /// <summary>Scrolls the node to the middle, or above it by the <paramref name="high"/> rows of its bubble.</summary>
    public void CenterOn(RewardTrackNodeView node, int high)
    {
        frameUntilDragHandle = Math.Max(frameUntilDragHandle, QUIET_FRAMES_AFTER_CENTRING);
        double bubbleHeight = high * BUBBLE_ROW * Screen.CanvasHeight * Stage.Canvas.WorldTransform.LargestScale;
        _centring.CenterOnItem(node.Element, new Vector2D(0, -bubbleHeight));
    }

    protected override Node Build() => new Element
    {
        (background = new Gradient(Palette.Green, Palette.Blue)),
        (scrollRect = new ScrollView { (container = new Element()) }.With(_centring = new ScrollRectEnsureVisible())),
    }.Stretched();

    protected override void OnStart()
    {
        frameUntilDragHandle = QUIET_FRAMES_AT_START;
        float width = Math.Min(this.Element.Size.X, MAX_WIDTH);
        var stops = _delegate.GetNodes().OrderBy(stop => stop.position).ToList();
        float height = stops.Count * Y_STEP + _delegate.GetTopMargin() + _delegate.GetBotMargin();
        if (!_delegate.EnableScrolling())
        {
            scrollRect.Active = false;
            Node.Add(container.DockedBottom());
        }
        else if (stops.Count > 0)
        {
            height -= FitEndsToWindow(width, height, stops[0].position, stops[^1].position);
        }

        container.Height = height;

        CreateDots(width, stops.LastOrDefault().position);
        foreach (var (position, dresser) in stops)
        {
            CreateNode(PlaceOf(width, position), dresser);
        }

        CreateDecorations();
        _delegate.Setup(this);
    }

    protected override void OnFrame()
    {
        if (--frameUntilDragHandle <= 0 && scrollRect.Offset != _lastOffset)
        {
            _delegate.HandleScroll();
        }

        _lastOffset = scrollRect.Offset;
    }

    /// <summary>
    /// The margins let the first and the last node reach the middle of a tall window. In a shorter one they would leave the board
    /// resting on a wide empty strip at each end, with the path running off under the far edge; so each is cut down until its end
    /// node can rest no further from the edge than the middle, and the window's far edge falls between two nodes.
    /// </summary>
    /// <returns>How much shorter that makes the board.</returns>
    private float FitEndsToWindow(float width, float height, float first, float last)
    {
        float window = this.Element.Size.Y;
        float firstFromBottom = GetPosition(_delegate, width, first).Y;
        float lastFromTop = height - GetPosition(_delegate, width, last).Y;
        _bottomTrim = firstFromBottom - RestingDistance(firstFromBottom, window);
        return _bottomTrim + lastFromTop - RestingDistance(lastFromTop, window);
    }

    /// <summary>The distance from its edge at which an end node rests, at most <paramref name="distance"/>.</summary>
    private static float RestingDistance(float distance, float window)
    {
        float resting = Math.Min(distance, window / 2);
        float toGap = (BETWEEN_NODES - (window - resting)) % Y_STEP;
        resting -= toGap < 0 ? toGap + Y_STEP : toGap;
        return resting < BETWEEN_NODES ? distance : resting;
    }

    /// <summary>Where on the container a track position stands.</summary>
    private Vector2 PlaceOf(float width, float progress) => GetPosition(_delegate, width, progress) - new Vector2(0, _bottomTrim);

    private static Vector2 GetBezier(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    private void CreateDots(float width, float end)
    {
        float visitedUpTo = _delegate.VisitedUpTo();
        List<(Vector2 place, Color color)> path = [];
        for (float progress = 0; progress < end; progress += OFFSET)
        {
            path.Add((PlaceOf(width, progress), progress < visitedUpTo ? visited : future));
        }

        container.AddRange(path.Chunk(DOTS_PER_STRETCH).Select(dots => new DottedPath(dots)));
    }

    private void CreateNode(Vector2 place, RewardTrackNodeViewDelegate dresser)
    {
        var node = new RewardTrackNodeView { viewDelegate = dresser };
        Place(node.Element, place);
        dresser.Setup(node, this);
        node.button.onClick += () => _delegate.HandleClick(node);
        nodes.Add(node);
    }

    /// <summary>Puts a picture opposite each node that stands off the middle.</summary>
    private void CreateDecorations()
    {
        var sprites = _delegate.GetDecorations();
        var places = nodes.Select(node => node.Node.Position.ToVector2()).Where(place => Math.Abs(place.X) > 1 && sprites.Length > 0);
        foreach (var (index, place) in places.Index())
        {
            Place(new Picture(sprites[index % sprites.Length], DECORATION_SIZE), place with { X = -place.X }).SendToBack();
        }
    }

    private Element Place(Element element, Vector2 place) => container.AddChild(element.CenteredOn(Anchor.Bottom, place.X, place.Y));
}
