namespace Vostrel.Game.Runs.Replays;

/// <summary>
/// Finds room for what a replay hangs on its trail. Each split marker stands beside the route, on whichever side and at
/// whichever point along it is clear of the route itself, the flags, the player's pin, the markers of the hexes and the
/// other split markers. Where the map is too far out for all of them, only every second, fifth, tenth… is shown, as room
/// allows, and always the last where it has room; a marker with no room at all waits until the map moves. A place name
/// that a marker or a flag would cut in two is not shown meanwhile.
/// </summary>
public sealed class TrailMarkerRoom
{
    /// <summary>Canvas units left clear between two split markers that are shown.</summary>
    private const float Gap = 4;

    /// <summary>Canvas units from a marker's dot to the near edge of its tag: clear of the route, and room for the tag's point.</summary>
    private const float Clearance = 8;

    /// <summary>Canvas units either side of the route's line that a tag keeps off.</summary>
    private const float RouteWidth = 3;

    /// <summary>Canvas units kept clear around a flag, the player's pin and a hex's marker.</summary>
    private const float Margin = 2;

    /// <summary>Canvas units around a name's letters that may be covered without cutting it.</summary>
    private const float NameMargin = 3;

    /// <summary>Dots on either side of a marker's dot that tell which way the route runs there.</summary>
    private const int DirectionReach = 3;

    /// <summary>The map moves little in this many frames.</summary>
    private const int FramesPerLook = 4;

    /// <summary>Names and the markers of hexes come and go with the tiles, but seldom.</summary>
    private const int LooksPerSearch = 8;

    /// <summary>Which splits are shown when not all fit: every one, every second, every fifth, and so on by tens.</summary>
    private static readonly int[] FirstSteps = [1, 2, 5];

    /// <summary>Whether a run of numbers may have gaps: first not, then, where no whole one fits, so.</summary>
    private static readonly bool[] Wholeness = [true, false];

    /// <summary>
    /// Places to try for a tag, right of the way first: beside the dot, then farther out, then one and two tags' lengths back
    /// towards the start, then as far on towards the finish. Clear is in units of <see cref="Clearance"/>.
    /// </summary>
    private static readonly (int Side, int Shift, int Clear)[] Places =
    [
        (1, 0, 1), (-1, 0, 1), (1, 0, 3), (-1, 0, 3),
        (1, -1, 1), (-1, -1, 1), (1, -2, 1), (-1, -2, 1),
        (1, 1, 1), (-1, 1, 1), (1, 2, 1), (-1, 2, 1),
    ];

    /// <summary>Points across a tag, its corners, the middles of its sides and its centre, at which a control would cover it.</summary>
    private static readonly Vector2[] Probes =
        [.. from x in new[] { 0, 0.5f, 1 } from y in new[] { 0, 0.5f, 1 } select new Vector2(x, y)];

    private readonly List<Split> _splits = [];
    private readonly List<RunFlagView> _flags = [];
    private readonly List<Rect> _obstacles = [];
    private readonly List<Rect> _taken = [];
    private readonly List<Vector2> _route = [];
    private List<MapIndicatorView> _indicators = [];
    private List<PlaceNameView> _names = [];
    private int _frame;

    public void Add(SplitIndicatorView marker)
    {
        // Unseen until it has a place of its own.
        marker.Node.Opacity = 0;
        _splits.Add(new Split(marker));
        _frame = 0;
    }

    public void AddFlag(RunFlagView flag)
    {
        _flags.Add(flag);
        _frame = 0;
    }

    /// <summary>Forgets the markers, and gives back every name that they kept hidden.</summary>
    public void Clear()
    {
        _splits.Clear();
        _flags.Clear();
        _indicators.Clear();
        ShowNames();
    }

    /// <summary>Every frame in the run's mode: places the markers for where the map now stands.</summary>
    /// <param name="dots">The trail, in order.</param>
    /// <param name="pin">The pixels of the player's pin, where it is shown.</param>
    public void Update(IReadOnlyList<OnMapEntityView> dots, Rect? pin)
    {
        if (_frame++ % FramesPerLook != 0)
            return;

        _splits.RemoveAll(static split => split.Marker.IsDestroyed);
        _flags.RemoveAll(static flag => flag.IsDestroyed);
        if (_splits.Count == 0 && _flags.Count == 0)
        {
            ShowNames();
            return;
        }

        if ((_frame - 1) / FramesPerLook % LooksPerSearch == 0)
            Search();

        float unit = Screen.PixelsPerCanvasUnit;
        _route.Clear();
        foreach (var dot in dots)
            _route.Add(dot.Node.IsDestroyed ? default : Camera.WorldToScreen(dot.Node.WorldPosition));
        FindObstacles(pin, unit);
        for (int i = 0; i < _splits.Count; i++)
            FindPlaces(_splits[i], dots, unit);

        StepThatFits(unit);
        foreach (var split in _splits)
        {
            split.Marker.Node.Opacity = split.Chosen >= 0 ? 1 : 0;
            if (split.Chosen >= 0)
            {
                split.Marker.PlaceAt(split.Offsets[split.Chosen]);
                split.Previous = split.Chosen;
            }
        }

        ClearNames();
    }

    private void ShowNames()
    {
        foreach (var name in _names)
            name.Node.Opacity = 1;
        _names.Clear();
    }

    private void Search()
    {
        ShowNames();
        _names = [.. Stage.World.GetComponentsInChildren<PlaceNameView>()];
        _indicators = [.. Stage.World.GetComponentsInChildren<MapIndicatorView>()];
    }

    private void FindObstacles(Rect? pin, float unit)
    {
        float margin = Margin * unit;
        _obstacles.Clear();
        foreach (var flag in _flags)
            _obstacles.Add(Grown(flag.Element.ScreenRect, margin));
        if (pin is { } place)
            _obstacles.Add(Grown(place, margin));
        foreach (var indicator in _indicators)
        {
            if (!indicator.IsDestroyed && indicator.Shown && indicator.Node.ActiveInHierarchy && indicator.Node.Opacity > 0)
                _obstacles.Add(Grown(indicator.Element.ScreenRect, margin));
        }
    }

    /// <summary>Works out where the tag could stand beside its dot, and which of those places are clear of all but the other tags.</summary>
    private void FindPlaces(Split split, IReadOnlyList<OnMapEntityView> dots, float unit)
    {
        if (split.Dot < 0 || split.Dot >= dots.Count || dots[split.Dot].Node != split.Marker.Node.Parent)
            split.Dot = FindDot(dots, split.Marker.Node.Parent);

        var size = split.Marker.Element.Size * unit;
        var at = split.Dot >= 0 ? _route[split.Dot] : split.Marker.Element.ScreenPosition;
        var way = split.Dot >= 0
            ? _route[Math.Min(split.Dot + DirectionReach, _route.Count - 1)] - _route[Math.Max(split.Dot - DirectionReach, 0)]
            : Vector2.Zero;
        way = way.LengthSquared() > 1e-6f ? Vector2.Normalize(way) : Vector2.UnitY;
        var right = new Vector2(way.Y, -way.X);

        // Half the tag's reach across the route and along it.
        float across = Math.Abs(right.X) * size.X / 2 + Math.Abs(right.Y) * size.Y / 2;
        float along = Math.Abs(way.X) * size.X / 2 + Math.Abs(way.Y) * size.Y / 2;
        // Where its dot is in sight, a tag that the edge of the screen or a control over the map would cut is not read either.
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        split.AnyFree = false;
        for (int i = 0; i < Places.Length; i++)
        {
            var (side, shift, clear) = Places[i];
            var centre = at + (side * ((clear * Clearance * unit) + across) * right) + (shift * ((2 * along) + (Gap * unit)) * way);
            var rect = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
            split.Rects[i] = rect;
            split.Offsets[i] = (centre - at) / unit;
            split.Free[i] = IsClear(rect, unit) && (!screen.Contains(at) || (IsWithin(rect, screen) && !Stage.CanvasHides(rect, Probes)));
            split.AnyFree |= split.Free[i];
        }
    }

    private bool IsClear(Rect rect, float unit)
    {
        foreach (var obstacle in _obstacles)
        {
            if (obstacle.Overlaps(rect))
                return false;
        }

        var near = Grown(rect, RouteWidth * unit);
        if (_route.Count == 1)
            return !near.Contains(_route[0]);
        for (int i = 1; i < _route.Count; i++)
        {
            if (Crosses(_route[i - 1], _route[i], near))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The most splits that fit in a regular run of numbers with none missing from it; failing that, as many as fit with those
    /// that have no room waiting; and at the least the last, where it has room.
    /// </summary>
    private void StepThatFits(float unit)
    {
        foreach (bool whole in Wholeness)
        {
            for (int scale = 1; scale < _splits.Count; scale *= 10)
            {
                foreach (int first in FirstSteps)
                {
                    if (first * scale < _splits.Count && Choose(first * scale, unit, whole))
                        return;
                }
            }
        }

        Choose(_splits.Count, unit, whole: false);
    }

    /// <summary>
    /// Gives a place to every split that this step shows, the last first. One that only the last leaves no room for gives
    /// way to it, unless the run is to be whole and the last is one of its steps; and unless the run is to be whole, so does
    /// one with no clear place at all. False when any other finds none.
    /// </summary>
    private bool Choose(int step, float unit, bool whole)
    {
        float gap = Gap * unit / 2;
        _taken.Clear();
        foreach (var split in _splits)
            split.Chosen = -1;

        int last = _splits.Count - 1;
        for (int n = 0; n <= last; n++)
        {
            int index = n == 0 ? last : n - 1;
            var split = _splits[index];
            if (index != last && (index + 1) % step != 0)
                continue;

            if (!split.AnyFree)
            {
                if (whole && index != last)
                    return false;
                continue;
            }

            split.Chosen = PlaceFor(split, gap);
            if (split.Chosen < 0 && ((whole && (last + 1) % step == 0) || !OnlyTheLastInTheWay(split, gap)))
                return false;

            if (split.Chosen >= 0)
                _taken.Add(Grown(split.Rects[split.Chosen], gap));
        }

        return true;
    }

    /// <summary>
    /// A tag moves along the route only where nothing but another tag leaves it no room beside its dot, so that the tags
    /// keep the order of their dots; a tag that finds room beside its dot taken by another gets none.
    /// </summary>
    private int PlaceFor(Split split, float gap)
    {
        bool beside = HasRoomBeside(split);
        if (split.Previous >= 0 && (Places[split.Previous].Shift == 0) == beside && IsOpen(split, split.Previous, gap))
            return split.Previous;
        for (int i = 0; i < Places.Length; i++)
        {
            if ((Places[i].Shift == 0) == beside && IsOpen(split, i, gap))
                return i;
        }

        return -1;
    }

    /// <summary>
    /// A tag moves along the route only where more than the other tags leaves it no room beside its dot, so that the tags keep
    /// the order of their dots.
    /// </summary>
    private static bool HasRoomBeside(Split split)
    {
        for (int i = 0; i < Places.Length; i++)
        {
            if (Places[i].Shift == 0 && split.Free[i])
                return true;
        }

        return false;
    }

    private bool IsOpen(Split split, int place, float gap)
    {
        if (!split.Free[place])
            return false;

        var rect = Grown(split.Rects[place], gap);
        foreach (var taken in _taken)
        {
            if (taken.Overlaps(rect))
                return false;
        }

        return true;
    }

    private bool OnlyTheLastInTheWay(Split split, float gap)
    {
        if (_taken.Count == 0 || _splits[^1].Chosen < 0)
            return false;

        bool beside = HasRoomBeside(split);
        for (int i = 0; i < Places.Length; i++)
        {
            if ((Places[i].Shift == 0) == beside && split.Free[i] && !Grown(split.Rects[i], gap).Overlaps(_taken[0]))
                return false;
        }

        return true;
    }

    private void ClearNames()
    {
        foreach (var name in _names)
        {
            if (name.IsDestroyed)
                continue;

            // Its outline and the room above and below its letters may be covered: what cuts it crosses their middle.
            var place = name.Element.ScreenRect;
            float side = NameMargin * Screen.PixelsPerCanvasUnit, band = place.Height / 3;
            place = place.Shrunk(new Insets(side, band, side, band));
            bool cut = false;
            foreach (var split in _splits)
                cut |= split.Chosen >= 0 && split.Rects[split.Chosen].Overlaps(place);
            foreach (var flag in _flags)
                cut |= flag.Node.ActiveInHierarchy && flag.Element.ScreenRect.Overlaps(place);
            name.Node.Opacity = cut ? 0 : 1;
        }
    }

    private static int FindDot(IReadOnlyList<OnMapEntityView> dots, Node? dot)
    {
        for (int i = dots.Count - 1; i >= 0; i--)
        {
            if (dots[i].Node == dot)
                return i;
        }

        return -1;
    }

    private static bool IsWithin(Rect inner, Rect outer) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    private static Rect Grown(Rect rect, float by) => new(rect.Left - by, rect.Bottom - by, rect.Width + 2 * by, rect.Height + 2 * by);

    /// <summary>Whether the line from a to b passes through the rectangle, by clipping it to each side in turn.</summary>
    private static bool Crosses(Vector2 a, Vector2 b, Rect rect)
    {
        if (Math.Max(a.X, b.X) < rect.Left || Math.Min(a.X, b.X) > rect.Right || Math.Max(a.Y, b.Y) < rect.Bottom
            || Math.Min(a.Y, b.Y) > rect.Top)
        {
            return false;
        }

        float enter = 0, leave = 1;
        var run = b - a;
        return Clip(-run.X, a.X - rect.Left) && Clip(run.X, rect.Right - a.X) && Clip(-run.Y, a.Y - rect.Bottom)
            && Clip(run.Y, rect.Top - a.Y);

        bool Clip(float towards, float room)
        {
            if (towards == 0)
                return room >= 0;

            float t = room / towards;
            if (towards < 0)
                enter = Math.Max(enter, t);
            else
                leave = Math.Min(leave, t);
            return enter <= leave;
        }
    }

    /// <summary>A split marker and the places worked out for it at the last look.</summary>
    private sealed class Split(SplitIndicatorView marker)
    {
        public readonly SplitIndicatorView Marker = marker;
        public readonly Rect[] Rects = new Rect[Places.Length];
        public readonly Vector2[] Offsets = new Vector2[Places.Length];
        public readonly bool[] Free = new bool[Places.Length];
        public int Dot = -1;
        public bool AnyFree;
        public int Chosen = -1;

        /// <summary>Kept while it stays clear, so that a tag does not hop from side to side as the map moves.</summary>
        public int Previous = -1;
    }
}
