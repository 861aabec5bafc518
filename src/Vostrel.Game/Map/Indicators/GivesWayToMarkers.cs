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

    private ValueAnimator _aside = null!;
    private int _frame;
    private bool _givingWay;

    protected override void OnCreate() => _aside = ValueAnimator.Create(Node, 0);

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

        // A marker whose middle is clear shows enough of itself to be told and tapped.
        var place = this.Element.ScreenRect;
        bool found = false;
        map.ExecuteOnHexCondition(
            view => !found && view.GetMapIndicator() is { IsDestroyed: false, Node: Element marker }
                && place.Contains(marker.ScreenRect.Center) && marker.IsVisible,
            _ => found = true);
        return found;
    }
}
