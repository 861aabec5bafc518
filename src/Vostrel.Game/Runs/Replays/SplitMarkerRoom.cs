namespace Vostrel.Game.Runs.Replays;

/// <summary>
/// Keeps a run's split markers from piling up where the map is too far out for all of them: where they would overlap, only
/// every second, fifth, tenth… is shown, as room allows, and always the last. The gap left between them keeps the route in
/// sight. A place name that a marker would cut in two is not shown meanwhile.
/// </summary>
public sealed class SplitMarkerRoom
{
    /// <summary>Canvas units left clear between two markers that are shown.</summary>
    private const float Gap = 8;

    /// <summary>Canvas units around a name's letters that may be covered without cutting it.</summary>
    private const float NameMargin = 3;

    /// <summary>The map moves little in this many frames.</summary>
    private const int FramesPerLook = 4;

    /// <summary>Names come and go with the tiles, but seldom.</summary>
    private const int LooksPerSearch = 8;

    /// <summary>Which splits are shown when not all fit: every one, every second, every fifth, and so on by tens.</summary>
    private static readonly int[] FirstSteps = [1, 2, 5];

    private readonly List<SplitIndicatorView> _markers = [];
    private readonly List<Rect> _places = [];
    private List<PlaceNameView> _names = [];
    private int _frame;

    public void Add(SplitIndicatorView marker)
    {
        _markers.Add(marker);
        _frame = 0;
    }

    public void Clear()
    {
        _markers.Clear();
        foreach (var name in _names)
            name.Node.Opacity = 1;
        _names.Clear();
    }

    /// <summary>Every frame in the run's mode: chooses the markers to show for where the map now stands.</summary>
    public void Update()
    {
        if (_frame++ % FramesPerLook != 0)
            return;

        _markers.RemoveAll(static marker => marker.IsDestroyed);
        float gap = Gap * Screen.PixelsPerCanvasUnit;
        _places.Clear();
        foreach (var marker in _markers)
        {
            var place = marker.Element.ScreenRect;
            _places.Add(new Rect(place.Left - gap / 2, place.Bottom - gap / 2, place.Width + gap, place.Height + gap));
        }

        int step = StepThatFits();
        for (int i = 0; i < _markers.Count; i++)
            _markers[i].Node.Opacity = IsShown(i, step) ? 1 : 0;

        if (_markers.Count > 0 && _frame / FramesPerLook % LooksPerSearch == 1)
            FindNames();
        ClearNames(step);
    }

    private void FindNames()
    {
        foreach (var name in _names)
            name.Node.Opacity = 1;
        _names = [.. Stage.World.GetComponentsInChildren<PlaceNameView>()];
    }

    private void ClearNames(int step)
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
            for (int i = 0; i < _markers.Count && !cut; i++)
                cut = IsShown(i, step) && _markers[i].Element.ScreenRect.Overlaps(place);
            name.Node.Opacity = cut ? 0 : 1;
        }
    }

    private int StepThatFits()
    {
        for (int scale = 1; ; scale *= 10)
        {
            foreach (int first in FirstSteps)
            {
                int step = first * scale;
                if (step >= _markers.Count || Fits(step))
                    return step;
            }
        }
    }

    private bool Fits(int step)
    {
        for (int i = 0; i < _markers.Count; i++)
        {
            if (!IsShown(i, step))
                continue;

            for (int j = i + 1; j < _markers.Count; j++)
            {
                if (IsShown(j, step) && _places[i].Overlaps(_places[j]))
                    return false;
            }
        }

        return true;
    }

    /// <summary>The last is always shown, and a chosen one that it would overlap gives way to it.</summary>
    private bool IsShown(int index, int step)
    {
        int last = _markers.Count - 1;
        return index == last || ((index + 1) % step == 0 && !_places[index].Overlaps(_places[last]));
    }
}
