namespace Vostrel.Game.Maps.Indicators;

/// <summary>
/// Slides what a screen element holds off the left edge of the screen while a marker or a tip on the map lies under it,
/// and lets taps through to that marker meanwhile; for things that hang over the map's left edge for good.
/// </summary>
public sealed class GivesWayToMarkers : VostrelBehaviour
{
    /// <summary>How far a badge may stand out of it, which goes out of sight with it.</summary>
    private const float Overhang = 8;

    private const float SlideDuration = 0.25f;

    /// <summary>The map moves little in this many frames, and the markers are many.</summary>
    private const int FramesPerLook = 4;

    /// <summary>In canvas units: a marker that only grazes its edge, or its shadow, is not under it.</summary>
    private const float LeastOverlap = 2;

    private ValueAnimator _aside = null!;
    private Func<HexView, bool> _isCoveredMarker = null!;
    private Rect _place;
    private int _frame;
    private bool _givingWay;

    protected override void OnCreate()
    {
        _aside = ValueAnimator.Create(Node, 0);

        // Made once: the markers are looked at every few frames.
        _isCoveredMarker = IsCoveredMarker;
    }

    protected override void OnFrame()
    {
        if (_frame++ % FramesPerLook == 0 && HasMarkerUnder() != _givingWay)
        {
            _givingWay = !_givingWay;
            this.Element.IgnoresPointer = _givingWay;
            _aside.AnimateTo(_givingWay ? 1 : 0, SlideDuration);
        }

        if (_aside.isAnimating)
        {
            float distance = (this.Element.ScreenRect.Right / Screen.PixelsPerCanvasUnit) + Overhang;
            foreach (var child in Node.Children)
                child.X = -_aside.value * distance;
        }
    }

    private bool HasMarkerUnder()
    {
        // Only what is seen of it keeps a marker out of sight.
        if (Map.map is not { } map || this.Element.Opacity == 0 || !this.Element.ActiveInHierarchy)
            return false;

        // The place that it takes when it is in, so that it does not come back over a marker that it made way for.
        _place = this.Element.ScreenRect;
        return map.AnyHex(_isCoveredMarker);
    }

    /// <summary>Any part of a marker under it counts: half a marker is as hard to read or to tap as none.</summary>
    private bool IsCoveredMarker(HexView view) =>
        view.GetMapIndicator() is { IsDestroyed: false, Node: Element marker }
        && Overlap(_place, marker.ScreenRect) >= LeastOverlap * Screen.PixelsPerCanvasUnit
        && IsDrawn(marker);

    /// <summary>How far two areas reach into each other, the less of across and up; 0 when they are apart.</summary>
    private static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left), Math.Min(a.Top, b.Top) - Math.Max(a.Bottom, b.Bottom)));

    private static bool IsDrawn(Element marker)
    {
        if (!marker.ActiveInHierarchy || marker.ScreenRect.Height < 1)
            return false;

        for (Node? node = marker; node is not null; node = node.Parent)
        {
            if (node.Opacity <= 0)
                return false;
        }

        return true;
    }
}
