namespace Vostrel.Game.Maps.Indicators;

/// <summary>
/// Keeps the markers of the hexes from piling onto one another and onto the player's pin. Each stays over its own hex, its
/// pointer's tip where it was; where its plate would cover the pin or a plate already placed, the plate moves the least way,
/// up or aside, that clears them, and its pointer reaches down to the tip. The marker that the tutorial points at is placed
/// first, then the others from the bottom of the screen up.
/// </summary>
public sealed class MarkerRoom
{
    /// <summary>The map moves little in this many frames, and the markers are many.</summary>
    private const int FramesPerLook = 4;

    /// <summary>In a marker's units: a plate moves by steps of this, no higher than the most and no further aside.</summary>
    private const int Step = 8;

    private const int MostLift = 80;
    private const int MostLean = 56;

    /// <summary>Canvas units left between two plates, and between a plate and the pin.</summary>
    private const float Gap = 2;

    /// <summary>The ways that a plate may move, the shortest first.</summary>
    private static readonly Vector2[] Moves =
    [
        .. from lift in Enumerable.Range(0, (MostLift / Step) + 1)
           from lean in Enumerable.Range(-MostLean / Step, (2 * MostLean / Step) + 1)
           orderby Math.Abs(lean) + lift, Math.Abs(lean), lean
           select new Vector2(lean * Step, lift * Step),
    ];

    private readonly List<Placing> _markers = [];
    private readonly List<Rect> _taken = [];
    private readonly Action<HexView> _collect;
    private int _frame;

    public MarkerRoom() => _collect = Collect;

    /// <summary>Every frame of the map: lays out the markers on screen for where the map now stands.</summary>
    /// <param name="pin">The player's pin, or null while there is none.</param>
    public void Update(HexMapView map, SpriteNode? pin)
    {
        if (_frame++ % FramesPerLook != 0)
            return;

        _markers.Clear();
        _taken.Clear();
        map.ExecuteOnAllHex(_collect);
        if (pin is { ActiveInHierarchy: true, Sprite: { } sprite })
            _taken.Add(Grown(ScreenBounds(pin, sprite.Bounds)));

        _markers.Sort(static (a, b) => a.Pointed != b.Pointed ? (a.Pointed ? -1 : 1) : a.Tip.Y.CompareTo(b.Tip.Y));
        foreach (var marker in _markers)
            Place(marker);
    }

    private static Rect Grown(Rect area)
    {
        float gap = Gap * Screen.PixelsPerCanvasUnit;
        return new Rect(area.Left - gap, area.Bottom - gap, area.Width + (2 * gap), area.Height + (2 * gap));
    }

    private static Rect ScreenBounds(Node node, Rect local)
    {
        // Turned or not, the corners bound it; a loop rather than a query, since this runs every few frames.
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            var point = new Vector2D(corner % 2 == 0 ? local.Left : local.Right, corner < 2 ? local.Bottom : local.Top);
            var pixel = Camera.WorldToScreen(node.ToWorld(point));
            (left, right) = (Math.Min(left, pixel.X), Math.Max(right, pixel.X));
            (bottom, top) = (Math.Min(bottom, pixel.Y), Math.Max(top, pixel.Y));
        }

        return new Rect(left, bottom, right - left, top - bottom);
    }

    private void Collect(HexView view)
    {
        if (view.GetMapIndicator() is not { IsDestroyed: false, Shown: true, Node: Element { ActiveInHierarchy: true } element } marker)
            return;

        var area = element.ScreenRect;
        if (area.Height < 1)
            return;

        // An inspector, or a plate that cannot lift, stands where it is and is kept clear of.
        if (marker is MapHexInspectorView || element is not Bubble bubble)
        {
            _taken.Add(area);
            return;
        }

        // Most of the map's hexes lie off screen, where a plate, however far it might move, neither shows nor crowds one that
        // does: only those within reach are placed.
        float scale = area.Height / bubble.Size.Y;
        var reach = new Rect(area.Left - (MostLean * scale), area.Bottom, area.Width + (2 * MostLean * scale), area.Height + (MostLift * scale));
        if (!reach.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)))
        {
            bubble.BodyOffset = Vector2.Zero;
            return;
        }

        // Placed from where it stands at rest, so that a bounce does not shake its neighbours.
        var tip = Camera.WorldToScreen(element.Parent!.WorldPosition);
        _markers.Add(new Placing(bubble, tip, scale, view.HasArrow));
    }

    private void Place(Placing marker)
    {
        // Where no move clears it, the plate stays where it stands of itself.
        var chosen = Vector2.Zero;
        foreach (var move in Moves)
        {
            if (!IsTaken(marker.BodyAt(move)))
            {
                chosen = move;
                break;
            }
        }

        marker.Bubble.BodyOffset = chosen;
        _taken.Add(Grown(marker.BodyAt(chosen)));
    }

    private bool IsTaken(Rect area)
    {
        foreach (var taken in _taken)
        {
            if (taken.Overlaps(area))
                return true;
        }

        return false;
    }

    /// <param name="Tip">The pixel of its pointer's tip.</param>
    /// <param name="Scale">Pixels in one of its units.</param>
    /// <param name="Pointed">The tutorial points at its hex.</param>
    private readonly record struct Placing(Bubble Bubble, Vector2 Tip, float Scale, bool Pointed)
    {
        /// <summary>Where the plate's body would lie on screen, moved so far from where it stands of itself.</summary>
        public Rect BodyAt(Vector2 move)
        {
            var size = Bubble.BodySize * Scale;
            return new Rect(Tip.X + (move.X * Scale) - (size.X / 2), Tip.Y + ((Bubble.PointerHeight + move.Y) * Scale), size.X, size.Y);
        }
    }
}
