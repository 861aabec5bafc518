/*
 * Stands between the game, the hex view and the controller of the current mode. The constructor
 * creates the view, subscribes to the world and pin states and starts the normal mode. From then
 * on the view reports taps, drags and bounds here: gestures go on to the controller, while changed
 * bounds become requests to the world state for hexes. Update moves the camera, then the avatar,
 * then runs the controller. Regenerate disposes the old map before it builds the next, so callers
 * go through the static map property.
 */
using System.Numerics;

namespace Vostrel.Game.Maps;

/// <summary>The map as the rest of the game sees it. A player reset replaces it, so nobody keeps a reference.</summary>
/// <remarks>Positions are vectors of (longitude, latitude). An operation on a hex that has no view does nothing.</remarks>
public sealed class Map : VostrelObject, HexMapViewDelegate
{
    /// <summary>Hexes loaded beyond each edge of the screen, so that they have grown in before they are seen.</summary>
    private const int VIEWPORT_MARGIN = 4;

    /// <summary>Seconds before the same hexes are asked for again. The view asks every frame while its middle is missing.</summary>
    private const float REPEAT_REQUEST_PAUSE = 0.5f;

    private const float RIPPLE_HEXES_PER_SECOND = 5;
    private const float RIPPLE_CREST_SECONDS = 0.4f;

    private readonly AvatarView _avatarView;

    // The states that were subscribed to: by the time of disposal a reset has put new ones in their place.
    private readonly WorldState _worldState = state.worldState;
    private readonly PinState _pinState = state.pinState;

    private bool _trackPlayer = true;
    private float _lastLat;
    private float _lastLon;
    /// <summary>
    /// Counts only while _demoPositionTracking is off. With both off, Update leaves the avatar
    /// where PositionAvatar last put it.
    /// </summary>
    private bool _playerPositionTracking = true;
    private bool _demoPositionTracking;
    private bool _generateHexMeshes = true;
    /// <summary>
    /// The bounds before the margin is added, then the zoomed-out and mesh flags. A change in
    /// either flag alone makes a new request.
    /// </summary>
    private (int, int, int, int, bool, bool) _lastRequest;
    private float _repeatRequestAt;

    private Map()
    {
        hexMapView = Stage.World.AddChild(new Node("Map")).AddComponent<HexMapView>();
        hexMapView.Initialize(locationManager.lat, locationManager.lon, this);
        _avatarView = hexMapView.AddAvatar(locationManager.lat, locationManager.lon);

        _worldState.onHex += HexFromModel;
        _worldState.onHexReset += HandleResetHex;
        _pinState.onUpdatePin += HandlePinUpdate;
        // The event reports only later changes, so the first pin is fetched by hand.
        HandlePinUpdate();
        // Comes last, since Switch hands the view to the controller. Regenerate has not yet
        // assigned the new map, so a controller's OnStart must use the map injected into it, not
        // the static property.
        SwitchController<NormalMapController>();
    }

    public static Map map { get; private set; } = null!;

    public HexMapView hexMapView { get; }

    /// <summary>The current interaction mode.</summary>
    public HexMapController controller { get; set; } = null!;

    /// <summary>
    /// These four are hex indices with VIEWPORT_MARGIN included, and stay 0 until the first bounds
    /// are handled.
    /// </summary>
    public int lastViewportMinX { get; private set; }
    public int lastViewportMaxX { get; private set; }
    public int lastViewportMinY { get; private set; }
    public int lastViewportMaxY { get; private set; }

    // Life and modes

    public static void Regenerate()
    {
        // Null on the first call. The old map lets go of its events and view before the new one
        // subscribes and adds its own.
        map?.Dispose();
        map = new Map();
    }

    public void Show() => hexMapView.Show();

    public void Hide() => hexMapView.Hide();

    public void SwitchController<T>() where T : HexMapController, new() => Switch(() => new T());

    public void SwitchToOther() => SwitchController<OtherEmpireMapController>();

    public void SwitchToRun() => SwitchController<RunMapController>();

    /// <summary>
    /// Goes through a factory because SwitchController can only create controllers without
    /// arguments.
    /// </summary>
    public void SwitchToPlaceBuilding(NewPlaceBuildingDescriptor descriptor) => Switch(() => new NewPlaceBuildingMapController(descriptor));

    public void EnableHexMeshGeneration() => _generateHexMeshes = true;

    public void DisableHexMeshGeneration() => _generateHexMeshes = false;

    // Camera

    public void ActivatePlayerFollowing() => _trackPlayer = true;

    public void DeactivatePlayerFollowing() => _trackPlayer = false;

    public void CenterOnHex(int x, int y, bool animated)
    {
        // While following is on, Update centres on the player every frame and would undo this
        // move.
        _trackPlayer = false;
        hexMapView.CenterOnHex(x, y, animated);
    }

    public void Center(float lat, float lon, bool animated)
    {
        _trackPlayer = false;
        hexMapView.CenterOnLatLon(lat, lon, animated);
    }

    public void Center(float lat, float lon, int zoom, bool animated)
    {
        _trackPlayer = false;
        hexMapView.CenterOnLatLonAndZoom(lat, lon, zoom, animated);
    }

    /// <summary>Where the camera stands, and whether it follows the player.</summary>
    public (CameraPlace Place, bool FollowsPlayer) GetCamera() => (hexMapView.GetCameraPlace(), _trackPlayer);

    /// <summary>Takes the camera back to a place of <see cref="GetCamera"/>, following the player again if it did then.</summary>
    public void ReturnCamera((CameraPlace Place, bool FollowsPlayer) camera)
    {
        hexMapView.ReturnTo(camera.Place);
        if (camera.FollowsPlayer)
            ActivatePlayerFollowing();
        else
            DeactivatePlayerFollowing();
    }

    public Vector2 GetCurrentLatLon() => hexMapView.GetCurrentLatLon();

    public int GetCurrentZoom() => hexMapView.GetCurrentZoom();

    public Vector2 LatLonToScreenCoord(Vector2 position) => hexMapView.LatLonToScreenCoord(position);

    /// <summary>
    /// Takes latitude first, while the vector holds longitude first.
    /// </summary>
    public Vector2 LatLonToScreenCoord(float lat, float lon) => LatLonToScreenCoord(new Vector2(lon, lat));

    public Vector2 ScreenCoordToLatLon(Vector2 pixels) => hexMapView.ScreenCoordToLatLon(pixels);

    public void AddBottomScreenOffset(string key, float offset) => hexMapView.AddBottomScreenOffset(key, offset);

    public void AddTopScreenOffset(string key, float offset) => hexMapView.AddTopScreenOffset(key, offset);

    public void RemoveScreenOffset(string key) => hexMapView.RemoveScreenOffset(key);

    public bool HoveredHexIsVisible() => hexMapView.HoveredHexIsVisible();

    public bool HexIsVisible(int x, int y) => hexMapView.HexIsVisible(x, y);

    // Avatar

    public void SetAvatarPin(Sprite pin) => _avatarView.spriteRenderer.Sprite = pin;

    public void EnableAvatarArrow() => _avatarView.EnableArrow();

    public void DisableAvatarArrow() => _avatarView.DisableArrow();

    public void ShowAvatarHelperMessage(string message) => _avatarView.ShowText(message);

    public void EnableAvatarHelper() => _avatarView.EnableHelper();

    public void DisableAvatarHelper() => _avatarView.DisableHelper();

    public void StartAvatarTrack()
    {
        // A replay leaves the avatar at the end of its run, and a player who stands still would never fetch it back.
        _playerPositionTracking = true;
        // NaN equals nothing, not even itself, so the comparison in MoveAvatar fails and the next
        // tracked frame places the avatar even at unchanged coordinates.
        _lastLat = float.NaN;
    }

    public void StopAvatarTrack() => _playerPositionTracking = false;

    public void StartDemoTracking() => _demoPositionTracking = true;

    public void StopDemoTracking() => _demoPositionTracking = false;

    /// <summary>
    /// Does not touch _lastLat and _lastLon, so MoveAvatar cannot tell that the avatar was put
    /// elsewhere; StartAvatarTrack clears _lastLat for that reason.
    /// </summary>
    public void PositionAvatar(float lat, float lon) => _avatarView.SetPosition(lat, lon);

    // Hex visuals

    /// <summary>Shows only the hexes that the predicate accepts.</summary>
    public void AddHighlight(Func<HexModel, bool> predicate) => hexMapView.AddHighlight(predicate);

    public void RemoveHighlight() => hexMapView.RemoveHighlight();

    public void AddHighlightHex(int x, int y) => ViewAt(x, y)?.ShowHighlight(warning: false);

    public void RemoveHighlightHex(int x, int y) => ViewAt(x, y)?.HideHighlight();

    /// <summary>Draws a hex's picture and marker over the rest of the map while the player is pointed at it, or no longer.</summary>
    public void LiftHex(int x, int y, bool lifted) => ViewAt(x, y)?.Lift(lifted);

    public void ExecuteOnHexCondition(Func<HexView, bool> condition, Action<HexView> action) =>
        hexMapView.ExecuteOnHexCondition(condition, action);

    public void ExecuteOnAllHex(Action<HexView> action) => hexMapView.ExecuteOnAllHex(action);

    public bool AnyHex(Func<HexView, bool> condition) => hexMapView.AnyHex(condition);

    public void AddArrows(Func<HexView, bool> condition) => ExecuteOnHexCondition(condition, view => view.AddArrow());

    public void RemoveArrows() => ExecuteOnAllHex(view => view.RemoveArrow());

    public void AddArrow(int x, int y) => ViewAt(x, y)?.AddArrow();

    public void AddArrow(HexModel hex) => AddArrow(hex.x, hex.y);

    public void RemoveArrow(HexModel hex) => ViewAt(hex.x, hex.y)?.RemoveArrow();

    public void Bump(int x, int y) => ViewAt(x, y)?.BumpAtMaxHeight();

    public void Shine(int x, int y, int count) => ViewAt(x, y)?.ShowShine(count);

    public void SetAsTransparent(int x, int y) => ViewAt(x, y)?.ShowAsTransparent();

    public void ResetHex(int x, int y) => ViewAt(x, y)?.Reset();

    /// <summary>Sends a wave of rising hexes outward from this one.</summary>
    public void Ripple(int x, int y) => ExecuteOnAllHex(view => StartRoutine(RideRipple(view, x, y)));

    public void AddDot(float lat, float lon, Color color) => hexMapView.AddRunDot(lat, lon, color);

    /// <summary>Puts an inspector over the hex in place of its marker, until <see cref="HideIndicator"/>.</summary>
    public void ShowIndicator<T>(HexModel hex, Template<T> template) where T : MapHexInspectorView
    {
        if (ViewAt(hex.x, hex.y) is { } view)
        {
            view.noIndicator = true;
            view.GetOrCreateMapIndicator(template).Setup(hex);
        }
    }

    public void HideIndicator(int x, int y)
    {
        if (ViewAt(x, y) is { } view)
        {
            view.noIndicator = false;
            view.RemoveMapIndicator();
        }
    }

    // News from the world

    public void HexFromModel(HexModel hex) => controller.HexFromModel(hex);

    public void HandleResetHex(HexModel hex) => ViewAt(hex.x, hex.y)?.HexModelSwap(hex);

    public void HandleResetHexes(IEnumerable<HexModel?> hexes)
    {
        // OfType also drops the null entries, so a sequence with gaps may be passed in.
        foreach (var hex in hexes.OfType<HexModel>())
            HandleResetHex(hex);
    }

    public void HexOwnershipChanged(HexModel hex, bool ownershipChange)
    {
        // Only a change of ownership hands this model to the view; otherwise just its coordinates
        // are used, to reset the view that stands there.
        if (ownershipChange)
            HandleResetHex(hex);
        else
            ResetHex(hex.x, hex.y);
    }

    public void HandlePinUpdate() => SetAvatarPin(_pinState.GetCurrentPin());

    // News from the view

    public void Update()
    {
        float lat = locationManager.lat, lon = locationManager.lon;
        if (_trackPlayer)
            hexMapView.CenterAndLockOnPlayer(lat, lon, animated: true);

        // The demo run takes the avatar over from the player's own position, whatever
        // _playerPositionTracking says.
        if (_demoPositionTracking)
        {
            FollowDemoRun();
        }
        else if (_playerPositionTracking)
        {
            _avatarView.DirectArrow(locationManager.heading);
            MoveAvatar(lat, lon);
        }

        // Runs after the camera and the avatar were updated, so the mode works with this frame's
        // positions.
        controller.Update();
    }

    public void HandleHexTap(HexModel hex, HexView view) => controller.HandleHexTap(hex, view);

    public void HandleMapIndicatorTap(HexModel hex, HexView view) => controller.HandleMapIndicatorTap(hex, view);

    public void HandleDrag()
    {
        // Without this the next Update would pull the camera back to the player in the middle of
        // the drag.
        _trackPlayer = false;
        controller.HandleDrag();
    }

    public void HandleHold(int x, int y) => controller.HandleHold(x, y);

    public void HandleViewBoundsChange(double leftLon, double rightLon, double bottomLat, double topLat, bool zoomedOut)
    {
        // The bottom left corner gives the lowest indices and the top right corner the highest.
        HexGridMath.LatLonToXY((float)bottomLat, (float)leftLon, out int xLeft, out int yBottom);
        HexGridMath.LatLonToXY((float)topLat, (float)rightLon, out int xRight, out int yTop);
        var request = (xLeft, xRight, yBottom, yTop, zoomedOut, _generateHexMeshes);
        // Only an identical request waits out the pause of 0.5 seconds; a different one goes
        // through at once.
        if (request == _lastRequest && GameTime.Now < _repeatRequestAt)
            return;

        _lastRequest = request;
        _repeatRequestAt = GameTime.Now + REPEAT_REQUEST_PAUSE;
        // The margin widens every side: columns 10 to 20 on screen are asked for as 6 to 24.
        lastViewportMinX = xLeft - VIEWPORT_MARGIN;
        lastViewportMaxX = xRight + VIEWPORT_MARGIN;
        lastViewportMinY = yBottom - VIEWPORT_MARGIN;
        lastViewportMaxY = yTop + VIEWPORT_MARGIN;
        // The last flag is passed inverted: true while mesh generation is off.
        _worldState.LoadHexInBounds(lastViewportMinX, lastViewportMaxX, lastViewportMinY, lastViewportMaxY, zoomedOut, !_generateHexMeshes);
    }

    private static IEnumerator RideRipple(HexView view, int x, int y)
    {
        // While the wave is on its way the view may be cleared, or given to another hex.
        var hex = view.hexModel!;
        // The delay grows with the straight distance in indices: a hex 3 across and 4 up is 5 away
        // and rises after 5 / 5 = 1 second, while the hex at the centre does not wait.
        yield return Wait.Seconds(new Vector2(x - hex.x, y - hex.y).Length() / RIPPLE_HEXES_PER_SECOND);
        if (view.Shows(hex))
            view.SwitchUpMedium();

        // The view may change hands during this wait too, so it is checked again before it is
        // lowered.
        yield return Wait.Seconds(RIPPLE_CREST_SECONDS);
        if (view.Shows(hex))
            view.SwitchDown();
    }

    private HexView? ViewAt(int x, int y) => hexMapView.HexViewAtIndex(x, y);

    private void Switch<T>(Func<T> create) where T : HexMapController
    {
        // A controller of the asked type, or of one derived from it, stays on with its state, and
        // create is not called.
        if (controller is T)
            return;

        // There is no controller yet when the constructor switches. The old mode ends before the
        // new one is created, and the new one gets its view and map before OnStart, which may need
        // them.
        controller?.OnEnd();
        controller = create();
        controller._Inject(hexMapView, this);
        controller.OnStart();
    }

    private void FollowDemoRun()
    {
        // The avatar stands at the first position; the second serves only to find the direction of
        // travel.
        var now = state.runState.DemoPosition(0)[0];
        var next = state.runState.DemoPosition(1)[0];
        MoveAvatar((float)now.latitude, (float)now.longitude);

        float north = (float)(next.latitude - now.latitude);
        // Atan2 counts counterclockwise from east, and taking off 90 makes north zero: a step due
        // north gives 90 - 90 = 0, one equally north and east gives 45 - 90 = -45.
        if (north != 0)
            _avatarView.DirectArrow((float)double.RadiansToDegrees(Math.Atan2(north, next.longitude - now.longitude)) - 90);
    }

    private void MoveAvatar(float lat, float lon)
    {
        // Called every frame while tracking, so a position that has not changed is not sent to the
        // view again.
        if (lat == _lastLat && lon == _lastLon)
            return;

        (_lastLat, _lastLon) = (lat, lon);
        PositionAvatar(lat, lon);
    }

    private void Dispose()
    {
        // The states would otherwise keep this map alive and go on sending it news after its view
        // is gone.
        _worldState.onHex -= HexFromModel;
        _worldState.onHexReset -= HandleResetHex;
        _pinState.onUpdatePin -= HandlePinUpdate;
        // The controller holds the view, so it ends its mode while the view still exists.
        controller.OnEnd();
        hexMapView.Dispose();
    }
}
