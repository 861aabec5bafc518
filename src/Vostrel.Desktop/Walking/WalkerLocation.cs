using Vostrel.Desktop.Configuration;
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Scenes;
using Vostrel.Engine.Storage;
using Vostrel.Engine.Timing;
using Vostrel.Game.Frame.Startup;
using Vostrel.Game.Runs.Locating;
using Vostrel.Game.Runs.Recording;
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
        if (settings.Route is { } route)
        {
            location.Walker.WaitAtStartOf(route);
        }

        host.Services.Add<ILocationService>(location);
        host.Services.Add<ICompass>(location);
        host.Services.Add<IAppActivity>(location._recorder);
        return location;
    }

    public void Start() => Status = IsEnabledByUser ? LocationStatus.Running : LocationStatus.Failed;

    protected override void OnFrame()
    {
        if (Walker.IsWaiting && IsRecordingRun())
        {
            Walker.SetOff();
        }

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

    /// <summary>
    /// A run of the player's own has recorded where it starts. Until then the walk would be lost: the first record of a run is
    /// where the player stands at the first poll, seconds after the start. The tutorial's demo run goes round by itself.
    /// </summary>
    private static bool IsRecordingRun() =>
        MainManager.stateManager?.runState is { state: RunModelState.RUNNING, hexesRunThroughCount: > 0 } && !RunState.isDemoRun;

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
