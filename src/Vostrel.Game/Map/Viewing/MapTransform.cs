using System.Numerics;

namespace Vostrel.Game.Maps.Viewing;

/// <summary>Places and scales the map's root, and converts between positions, the map, the camera's world and pixels.</summary>
/// <remarks>
/// Positions are (longitude, latitude). The root's own plane is the <see cref="TilePlane"/>. All is in double: at street
/// level the root lies tens of thousands of units from the camera.
/// </remarks>
public sealed class MapTransform(Node root)
{
    public const float MIN_SCALE = 10;
    public const float MAX_SCALE = 200_000;

    /// <summary>World units across a map tile of the current zoom level, at the start of that level.</summary>
    private const float TILE_SPAN = 5;

    /// <summary>World units in one map unit.</summary>
    private float _scale = 100_000;

    private Vector2D Centre => -root.Position / _scale;

    public static float ZoomToScale(int zoom) => MathF.ScaleB(TILE_SPAN, zoom);

    public static int ScaleToZoom(float scale) => MathF.ILogB(scale / TILE_SPAN);

    /// <summary>Where the root must stand, at scale 1, to centre a position: the opposite of its point in the tile plane.</summary>
    public static Vector2D LatLonToMapPoint(Vector2D position)
    {
        var point = TilePlane.FromLatLon(position.Y, position.X);
        return new Vector2D(-point.X, -point.Y % 1);
    }

    /// <summary>The position of a point of the tile plane. It undoes <see cref="LatLonToMapPoint"/> only when negated.</summary>
    public static Vector2D MapPointToLatLon(Vector2D point) =>
        new(TilePlane.DEGREES * point.X - 180, double.RadiansToDegrees(Math.Atan(Math.Sinh((2 * point.Y + 1) * Math.PI))));

    public Node GetTransform() => root;

    public float GetScale() => _scale;

    public int GetZoom() => ScaleToZoom(_scale);

    public Vector2D GetCurrentLatLon()
    {
        var position = MapPointToLatLon(Centre);
        return position with { Y = BoundLatitude(position.Y) };
    }

    public void SetLatLon(double lat, double lon)
    {
        // Unlike a map point this does not wrap, or a glide into the world's edge would jump to the opposite one.
        double x = (Math.Clamp(lon, -180, 180) + 180) / TilePlane.DEGREES;
        CentreOn((x, TilePlane.FromLatLon(BoundLatitude(lat), 0).Y));
    }

    /// <summary>Slides the map by world units, but not off the screen.</summary>
    public void MoveBy(Vector2D offset)
    {
        var (lon, lat) = MapPointToLatLon(Centre - offset / _scale);
        SetLatLon(lat, lon);
    }

    /// <summary>Zooms about the middle of the screen.</summary>
    public void SetScale(float newScale)
    {
        var centre = Centre;
        _scale = Math.Clamp(newScale, MIN_SCALE, MAX_SCALE);
        CentreOn(centre);
    }

    public void SetZoom(int zoom) => SetScale(ZoomToScale(zoom));

    public void Set(double lat, double lon, int zoom)
    {
        SetLatLon(lat, lon);
        SetZoom(zoom);
    }

    public Vector2D WorldPointToMapPoint(Vector2D world, float customScale = 0) =>
        (world - root.Position) / (customScale == 0 ? _scale : customScale);

    public Vector2D MapPointToWorldPoint(Vector2D point) => root.Position + point * _scale;

    /// <summary>The points of the tile plane under two corners of the screen.</summary>
    public void GetMapEdges(out Vector2D topLeft, out Vector2D bottomRight) => GetEdges(Centre, _scale, out topLeft, out bottomRight);

    /// <summary>The corners that the screen would have over another position, at another scale.</summary>
    public static void GetMapEdges(double lat, double lon, float scale, out Vector2D topLeft, out Vector2D bottomRight) =>
        GetEdges(-LatLonToMapPoint((lon, lat)), scale, out topLeft, out bottomRight);

    public Vector2D ScreenCoordToLatLon(Vector2 pixels, float customScale = 0) =>
        MapPointToLatLon(WorldPointToMapPoint(Camera.ScreenToWorld(pixels), customScale));

    public Vector2 LatLonToScreenCoord(Vector2D position) => Camera.WorldToScreen(MapPointToWorldPoint(-LatLonToMapPoint(position)));

    private static double BoundLatitude(double lat) => Math.Clamp(lat, -HexGridMath.MAX_LATITUDE, HexGridMath.MAX_LATITUDE);

    private static void GetEdges(Vector2D centre, float scale, out Vector2D topLeft, out Vector2D bottomRight)
    {
        var toBottomRight = new Vector2D(Camera.Aspect, -1) * Camera.OrthographicSize / scale;
        topLeft = centre - toBottomRight;
        bottomRight = centre + toBottomRight;
    }

    private void CentreOn(Vector2D point)
    {
        root.SetScale(_scale);
        root.Position = -point * _scale;
    }
}
