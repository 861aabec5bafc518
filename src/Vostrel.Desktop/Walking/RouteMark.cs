using Vostrel.Engine.Controls;
using Vostrel.Engine.Graphics;
using Vostrel.Engine.Kit;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Scenes;
using Vostrel.Game.Maps.Entities;
using Vostrel.Game.Maps.HexViews;

namespace Vostrel.Desktop.Walking;

/// <summary>
/// A place that the walker is still to pass, drawn on the map itself: over the ground and its buildings, but under the
/// player's pin, the run's trail, the markers of the hexes and every control. It keeps its size on screen.
/// </summary>
public sealed class RouteMark : OnMapEntityView
{
    /// <summary>In canvas units.</summary>
    public const float Side = 12;

    protected override Node Build() => new Box(Palette.Blue, Side / 2)
    {
        BorderColor = Color.White,
        BorderWidth = 2,
        Pivot = Anchor.Center,
        Layer = MapLayers.ROUTE,
    }.Sized(Side).Untouchable();

    /// <summary>Puts it on the map at a place, as large on screen as a canvas unit is for each of its own.</summary>
    public void Place(HexMapView map, float lat, float lon)
    {
        map.AddOnMapEntity(this, lat, lon);
        fixedSize = true;
        scale = 2 * Camera.OrthographicSize / Screen.CanvasHeight;
    }
}
