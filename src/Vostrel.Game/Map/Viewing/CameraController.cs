using System.Numerics;

namespace Vostrel.Game.Maps.Viewing;

/// <summary>Moves the map under the fixed camera: after a finger, in a glide, or to a place clear of the panels on screen.</summary>
public sealed class CameraController(MapTransform map)
{
    public const float CENTER_DURATION = 0.4f;

    /// <summary>Degrees of glide for each unit of speed at scale 1.</summary>
    private const double FLING_FACTOR = 100;

    private const float LONGEST_GLIDE_METRES = 10_000_000;

    // How much wider than a box the screen is made, by the box's longer side.
    private const double TALL_BOX_ROOM = 1.8;
    private const double WIDE_BOX_ROOM = 1.3;

    /// <summary>In canvas units: positive for panels at the bottom, negative for those at the top.</summary>
    private readonly Dictionary<string, float> yScreenOffsets = [];

    // These two hold the degrees still to go: whole coordinates in float would move in visible steps.
    private readonly ValueAnimator _lonAnimator = ValueAnimator.Create(map.GetTransform(), 0);
    private readonly ValueAnimator _latAnimator = ValueAnimator.Create(map.GetTransform(), 0);
    private readonly ValueAnimator _scaleAnimator = ValueAnimator.Create(map.GetTransform(), 0);

    private float currentYScreenOffset;

    /// <summary>The longitude and latitude at which the running glide ends.</summary>
    private Vector2D? _glideTarget;

    private float? _scaleTarget;

    public void Update()
    {
        if (_glideTarget is { } target)
        {
            map.SetLatLon(target.Y + _latAnimator.value, target.X + _lonAnimator.value);
            if (!_lonAnimator.isAnimating)
                _glideTarget = null;
        }

        if (_scaleTarget is not null)
        {
            map.SetScale(_scaleAnimator.value);
            if (!_scaleAnimator.isAnimating)
                _scaleTarget = null;
        }
    }

    public void HandleDrag(Vector2D offset)
    {
        StopAnimations();
        map.MoveBy(offset);
    }

    public void HandleDragEnd(Vector2D speed) =>
        GlideTo(map.GetCurrentLatLon() - speed * FLING_FACTOR / map.GetScale(), Easing.ExponentialOut);

    public void HandlePinch(float distanceDelta) => map.SetScale(map.GetScale() * (1 + distanceDelta));

    public void Center(float lat, float lon, bool animated) => Center((lon, lat), map.GetScale(), animated);

    public void Center(float lat, float lon, int zoom, bool animated) => Center((lon, lat), MapTransform.ZoomToScale(zoom), animated);

    /// <summary>Fits a box on the screen, with its centre <paramref name="offset"/> pixels above the middle.</summary>
    public void CenterOnSquare(float minLat, float minLon, float maxLat, float maxLon, int offset, bool animated)
    {
        var (width, height) = MapTransform.LatLonToMapPoint((minLon, minLat)) - MapTransform.LatLonToMapPoint((maxLon, maxLat));
        double span = height > width ? TALL_BOX_ROOM * height : WIDE_BOX_ROOM * width;
        float scale = span > 0 ? (float)(2 * Camera.OrthographicSize * Camera.Aspect / span) : map.GetScale();

        var middle = MapTransform.LatLonToMapPoint(((minLon + maxLon) / 2.0, (minLat + maxLat) / 2.0));
        var shift = (Camera.ScreenToWorld(new Vector2(0, offset)) - Camera.ScreenToWorld(Vector2.Zero)) / scale;
        Center(MapTransform.MapPointToLatLon(-middle - shift), scale, animated);
    }

    /// <summary>Where the map stands and how near it is, to be gone back to later.</summary>
    public CameraPlace Place => new(map.GetCurrentLatLon(), map.GetScale());

    /// <summary>Puts the map back as it stood, at once: a later change of the panels' offsets is not applied to it.</summary>
    public void ReturnTo(CameraPlace place)
    {
        StopAnimations();
        map.SetScale(place.Scale);
        map.SetLatLon(place.Position.Y, place.Position.X);
    }

    public void AddBottomScreenOffset(string key, float offset)
    {
        if (yScreenOffsets.TryAdd(key, offset))
            ApplyScreenOffsets();
    }

    public void AddTopScreenOffset(string key, float offset) => AddBottomScreenOffset(key, -offset);

    public void RemoveScreenOffset(string key)
    {
        if (yScreenOffsets.Remove(key))
            ApplyScreenOffsets();
    }

    /// <summary>Shifts the map from wherever it is heading by the whole offset, so successive shifts add up.</summary>
    private void ApplyScreenOffsets()
    {
        var offsets = yScreenOffsets.Values.Append(0);
        currentYScreenOffset = offsets.Max() + offsets.Min();
        Center(_glideTarget ?? map.GetCurrentLatLon(), _scaleTarget ?? map.GetScale(), animated: true);
    }

    private void Center(Vector2D position, float scale, bool animated)
    {
        // A move at once that keeps the zoom leaves a zoom under way to go on: a camera that follows something every frame
        // would otherwise hold the map at whatever zoom it had reached when it began to follow.
        bool keepsZoom = !animated && scale == map.GetScale();
        var zooming = _scaleTarget;
        StopAnimations();
        if (keepsZoom)
            _scaleTarget = zooming;

        var target = position with { Y = position.Y + OffsetInDegrees() * map.GetScale() / scale };
        if (animated && MetresTo(target) < LONGEST_GLIDE_METRES)
            GlideTo(target);
        else
            map.SetLatLon(target.Y, target.X);

        if (scale == map.GetScale())
            return;

        if (animated)
            ZoomTo(scale);
        else
            map.SetScale(scale);
    }

    private double OffsetInDegrees()
    {
        map.GetMapEdges(out var topLeft, out var bottomRight);
        double screenHeight = MapTransform.MapPointToLatLon(topLeft).Y - MapTransform.MapPointToLatLon(bottomRight).Y;

        // The height depends on where the map stands and on its present scale, so a change of zoom scales it too.
        // Unrounded, a camera that follows a resting player might never rest.
        return (float)(screenHeight * currentYScreenOffset / (-2 * Screen.CanvasHeight));
    }

    private float MetresTo(Vector2D position)
    {
        var centre = map.GetCurrentLatLon().ToVector2();
        return LatLonMath.LatLonDistancePrecise((float)position.Y, (float)position.X, centre.Y, centre.X);
    }

    private void GlideTo(Vector2D target, Func<float, float>? ease = null)
    {
        var toGo = (map.GetCurrentLatLon() - target).ToVector2();
        _glideTarget = target;
        Animate(_lonAnimator, toGo.X, 0, ease);
        Animate(_latAnimator, toGo.Y, 0, ease);
    }

    private void ZoomTo(float scale)
    {
        _scaleTarget = scale;
        Animate(_scaleAnimator, map.GetScale(), scale);
    }

    private void StopAnimations()
    {
        _glideTarget = null;
        _scaleTarget = null;
    }

    private static void Animate(ValueAnimator animator, float from, float to, Func<float, float>? ease = null)
    {
        animator.SetValue(from);
        animator.QueueAnimation(to, CENTER_DURATION, function: ease);
    }
}
