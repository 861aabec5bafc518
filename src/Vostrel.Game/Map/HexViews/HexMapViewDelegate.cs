namespace Vostrel.Game.Maps.HexViews;

/// <summary>Whoever decides which hexes the <see cref="HexMapView"/> shows, and what touching them does.</summary>
public interface HexMapViewDelegate
{
    /// <summary>The four bounds of the hexes last asked of the world. Views far outside them are recycled.</summary>
    int lastViewportMinX { get; }

    int lastViewportMaxX { get; }

    int lastViewportMinY { get; }

    int lastViewportMaxY { get; }

    /// <summary>Runs first in each of the view's frames.</summary>
    void Update();

    void HandleHexTap(HexModel hex, HexView view);

    void HandleMapIndicatorTap(HexModel hex, HexView view);

    /// <summary>Runs in each frame of a drag, before the map moves.</summary>
    void HandleDrag();

    void HandleHold(int x, int y);

    /// <summary>The view wants the hexes of this area.</summary>
    void HandleViewBoundsChange(double leftLon, double rightLon, double bottomLat, double topLat, bool zoomedOut);
}
