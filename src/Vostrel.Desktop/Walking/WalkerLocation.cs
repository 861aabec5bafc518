using Vostrel.Desktop.Configuration;
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Scenes;
using Vostrel.Engine.Storage;
using Vostrel.Engine.Timing;
using Vostrel.Game.Runs.Locating;
using Vostrel.LocalServer.Geography;

namespace Vostrel.Desktop.Walking;

/// <summary>Puts the <see cref="Walker"/> behind the phone's location service, compass and background service.</summary>
public sealed class WalkerLocation : Component, ILocationService, ICompass
{
    private const string PositionKey = "walker position";
    private const float AccuracyMetres = 5;

    private readonly BackgroundRecorder _recorder = new();
    private GeoPosition _savedPosition;
    private long _lastSecond;

    private WalkerLocation(Walker walker) => Walker = walker;

    public Walker Walker { get; }

    public LocationStatus Status { get; private set; }

    /// <summary>Can be switched off, to see what the game does without a location.</summary>
    public bool IsEnabledByUser { get; set; } = true;

    public LocationFix LastFix => new((float)Walker.Position.Latitude, (float)Walker.Position.Longitude, AccuracyMetres);

    bool ICompass.IsEnabled { get; set; }

    /// <summary>Allows for the offset that the game gives every reading, so that the arrow points the way the walker goes.</summary>
    float ICompass.TrueHeading => (float)Walker.Bearing + LocationManager.COMPASS_OFFSET;

    public static WalkerLocation Register(GameHost host, GameSettings settings)
    {
        var start = settings.Location
            ?? settings.Route?[0]
            ?? GeoPosition.Parse(Preferences.GetString(PositionKey))
            ?? new GeoPosition(HomeTown.Latitude, HomeTown.Longitude);
        var location = host.Root.AddChild(new Node("Walker")).Attach(new WalkerLocation(new Walker(start)));
        settings.Route?.ForEach(location.Walker.AddWaypoint);

        host.Services.Add<ILocationService>(location);
        host.Services.Add<ICompass>(location);
        host.Services.Add<IAppActivity>(location._recorder);
        return location;
    }

    public void Start() => Status = IsEnabledByUser ? LocationStatus.Running : LocationStatus.Failed;

    protected override void OnFrame()
    {
        if (Status == LocationStatus.Running)
        {
            Walker.FollowWaypoints(GameTime.Delta);
        }

        var second = WallClock.UtcNow.ToUnixTimeSeconds();
        if (second == _lastSecond)
        {
            return;
        }

        _lastSecond = second;
        SavePosition();
        if (IsEnabledByUser)
        {
            _recorder.Record(Walker.Position, second, AccuracyMetres);
        }
    }

    protected override void OnQuit() => SavePosition();

    /// <summary>Without this, a run resumed after a restart would capture the line back to the starting place.</summary>
    private void SavePosition()
    {
        if (Walker.Position != _savedPosition)
        {
            _savedPosition = Walker.Position;
            Preferences.SetString(PositionKey, _savedPosition.ToString());
        }
    }
}
