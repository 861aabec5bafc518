namespace Vostrel.Game.Runs.Locating;

/// <summary>The player's position and heading while the app is in the foreground.</summary>
public sealed class LocationManager : BaseManager
{
    /// <summary>Degrees added to every compass reading.</summary>
    public const float COMPASS_OFFSET = 45;

    private readonly AngleEasing _AngleEasing = new();
    private ILocationDelegate location = null!;
    private float lastLat;
    private float lastLon;
    private bool _initialized;

    public float lat => Math.Clamp(lastLat, -HexGridMath.MAX_LATITUDE, HexGridMath.MAX_LATITUDE);

    public float lon => lastLon;

    /// <summary>Degrees anticlockwise, smoothed.</summary>
    public float heading => _AngleEasing.GetCorrectedHeading();

    public float horizontalAccuracy => location.horizontalAccuracy;

    public bool querying => location.querying;

    public bool isLocationEnabled => location.isLocationEnabled;

    /// <summary>The source runs. When its first attempt failed, this turns true long after start-up.</summary>
    public bool initialized => _initialized;

    /// <summary>The direction of a movement in degrees from north: negative to the east, positive to the west.</summary>
    public static float GetHeading(float lat1, float lon1, float lat2, float lon2)
    {
        var movement = new Vector2(lon2 - lon1, lat2 - lat1);
        float angle = float.RadiansToDegrees(MathF.Atan2(Math.Abs(movement.X), movement.Y));
        return movement.X > 0 ? -angle : angle;
    }

    public static BackgroundLatLon[] JSONToBackgroundLatLon(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return [];

        Log.Info(json);
        return BackgroundLatLonArray.Parse(json);
    }

    public override void Init(Action onInit)
    {
        Action? waiting = onInit;
        location = new MobileLocationDelegate();
        location.Init(Begin, LetStartUpGoOn);

        void Begin()
        {
            (lastLat, lastLon, _initialized) = (location.lat, location.lon, true);
            LetStartUpGoOn();
        }

        void LetStartUpGoOn()
        {
            var once = waiting;
            waiting = null;
            once?.Invoke();
        }
    }

    public override void Update()
    {
        if (!_initialized)
            return;

        location.Update();
        var (newLat, newLon, compass) = (location.lat, location.lon, location.heading);
        float movement = newLat == lastLat && newLon == lastLon ? 0 : GetHeading(lastLat, lastLon, newLat, newLon);
        (lastLat, lastLon) = (newLat, newLon);
        _AngleEasing.UpdateHeading(compass != 0 ? compass + COMPASS_OFFSET : movement);
    }

    public void GotoLocation(float latitude, float longitude) => location.GotoLocation(latitude, longitude);
}
