using System.Numerics;

namespace Vostrel.Game.Maps.HexViews;

/// <summary>The root of the map: shows hexes and entities over the background tiles, and turns gestures into map events.</summary>
public sealed partial class HexMapView : VostrelBehaviour, IMotionListener, IDisposable
{
    public const int HEX_MAP_COUNT = 1000;

    /// <summary>The zoom level at which the map opens, and shows a chosen hex.</summary>
    public const int HEX_ZOOM = 14;

    private const int MARKER_UPDATES_PER_FRAME = 30;
    private const int RUN_DOT_COUNT = 50;

    /// <summary>What a new run dot adds to the heap, roughly: a long run's trail makes tens of thousands.</summary>
    private const int RUN_DOT_BYTES = 400;
    private const float AVATAR_SCALE = 0.18f;

    /// <summary>Seconds between two looks for hexes that are on screen but never arrived.</summary>
    private const float HOLE_CHECK_PERIOD = 1;

    /// <summary>Flat mode: every hex sinks to height 0.</summary>
    public bool flatHexes;

    /// <summary>When set, only the hexes that it accepts are shown.</summary>
    public Func<HexModel, bool>? IsHighlighted;

    /// <summary>Drawn as finished, whatever its state.</summary>
    public BuildingModel? buildingBeingPlaced;

    private readonly List<OnMapEntityView> _runDots = [];

    /// <summary>
    /// The node that holds the dots of the trail being drawn, among the entities where its first dot would stand, so that a
    /// trail of tens of thousands of dots leaves the map at once.
    /// </summary>
    private Node? _trail;

    /// <summary>Trails taken off the map, whose dots the next trails take up before the pool's.</summary>
    private readonly Stack<Node> _pastTrails = new();
    private HexMapViewDelegate mapDelegate = null!;
    private HexViewPool _hexViews = null!;
    private Node entitiesParent = null!;
    private ViewPool<RunDotView> _runDotPool = null!;
    private OSMTileHandler _tiles = null!;
    private MapTransform _map = null!;
    private MotionDetector _motionDetector = null!;
    private CameraController _camera = null!;
    private Vector2D lastHexUpdateTopLeft;
    private Vector2D lastHexUpdateBottomRight;
    private float _nextHoleCheck;
    private int buildingUpdateIndex;
    private int _cachePlayerHexX;
    private int _cachePlayerHexY;

    /// <summary>Zoomed out so far that only a few kinds of hex stay.</summary>
    public bool hideDetail { get; private set; }

    /// <summary>Varies the hexes' animations without disturbing the game's own draws.</summary>
    internal RandomGenerator Dice { get; } = new(0);

    private bool IsZoomedOut => _map.GetZoom() <= Consts.Map.MIN_DETAIL_ZOOM;

    public void Initialize(float lat, float lon, HexMapViewDelegate mapDelegate)
    {
        this.mapDelegate = mapDelegate;
        _map = new MapTransform(Node);
        _map.Set(lat, lon, HEX_ZOOM);
        _motionDetector = new MotionDetector(this);
        _camera = new CameraController(_map);
        _hexViews = new HexViewPool(CreateHexViews(), mapDelegate);
        entitiesParent = Node.AddChild(new Node("Entities") { Layer = MapLayers.ENTITIES });
        _runDotPool = new ViewPool<RunDotView>("run dots", store.runDot, RUN_DOT_COUNT);
        _tiles = new OSMTileHandler(_map);
        Camera.Background = GraphicsDesign.design.mapBackground;
    }

    public void Dispose() => Node.Destroy();

    public void Show() => Active = true;

    public void Hide() => Active = false;

    // Hex views

    /// <summary>Gives a view to a hex that has none; null when all are in use near the screen.</summary>
    public HexView? AddHex(HexModel hexModel) => _hexViews.Lend(hexModel);

    public HexView? HexViewAtIndex(int key) => _hexViews.Find(key);

    public HexView? HexViewAtIndex(int x, int y) => _hexViews.Find(HexModel.Key(x, y));

    public bool HexIsVisible(int x, int y) => HexViewAtIndex(x, y) is not null;

    public bool HoveredHexIsVisible()
    {
        var (x, y) = HexNear(_map.GetCurrentLatLon());
        return HexIsVisible(x, y);
    }

    public void ClearHex(HexModel hex) => ClearHex(hex.x, hex.y);

    public void ClearHex(int x, int y) => _hexViews.TakeBack(HexViewAtIndex(x, y));

    public void ClearHex(HexView view) => _hexViews.TakeBack(view);

    /// <summary>Drops every hex, and asks for those on screen again.</summary>
    public void RecalculateHexes()
    {
        ExecuteOnAllHex(ClearHex);
        ReportBounds();
    }

    public void ExecuteOnHexCondition(Func<HexView, bool> condition, Action<HexView> action)
    {
        foreach (var view in _hexViews.Slots)
        {
            if (view.hexModel is not null && condition(view))
                action(view);
        }
    }

    public void ExecuteOnAllHex(Action<HexView> action) => ExecuteOnHexCondition(_ => true, action);

    /// <summary>Whether any hex that has a view meets the condition; it stops at the first.</summary>
    public bool AnyHex(Func<HexView, bool> condition)
    {
        foreach (var view in _hexViews.Slots)
        {
            if (view.hexModel is not null && condition(view))
                return true;
        }

        return false;
    }

    public void AddHighlight(Func<HexModel, bool> predicate) => IsHighlighted = predicate;

    public void RemoveHighlight() => IsHighlighted = null;

    public void FlattenHexes() => flatHexes = true;

    public void ResetHexHeight()
    {
        flatHexes = false;
        ExecuteOnAllHex(view => view.ResetHeight(animated: true));
    }

    public void ClearShowAtAllZoom() => ExecuteOnAllHex(view => view.showAtAllZoom = false);

    // Camera

    public Vector2 GetCurrentLatLon() => _map.GetCurrentLatLon().ToVector2();

    public int GetCurrentZoom() => _map.GetZoom();

    public Vector2 LatLonToScreenCoord(Vector2 position) => _map.LatLonToScreenCoord(position);

    public Vector2 ScreenCoordToLatLon(Vector2 pixels) => _map.ScreenCoordToLatLon(pixels).ToVector2();

    public CameraPlace GetCameraPlace() => _camera.Place;

    public void ReturnTo(CameraPlace place) => _camera.ReturnTo(place);

    public void CenterOnLatLon(float lat, float lon, bool animated) => _camera.Center(lat, lon, animated);

    public void CenterOnLatLonAndZoom(float lat, float lon, int zoom, bool animated) => _camera.Center(lat, lon, zoom, animated);

    public void CenterOnHex(int x, int y, bool animated) =>
        _camera.Center(HexGridMath.LatForY(y), HexGridMath.LonForXY(x, y), HEX_ZOOM, animated);

    public void CenterOnSquare(float minLat, float minLon, float maxLat, float maxLon, int offset, bool animated) =>
        _camera.CenterOnSquare(minLat, minLon, maxLat, maxLon, offset, animated);

    /// <summary>Never animated: it runs every frame, and each call would start the animation over.</summary>
    public void CenterAndLockOnPlayer(float lat, float lon, bool animated) => _camera.Center(lat, lon, animated: false);

    public void AddBottomScreenOffset(string key, float offset) => _camera.AddBottomScreenOffset(key, offset);

    public void AddTopScreenOffset(string key, float offset) => _camera.AddTopScreenOffset(key, offset);

    public void RemoveScreenOffset(string key) => _camera.RemoveScreenOffset(key);

    // Entities

    public AvatarView AddAvatar(float lat, float lon)
    {
        var avatar = store.avatar.Instantiate();
        avatar.Setup(entitiesParent, lat, lon, fixedSize: true, AVATAR_SCALE);
        return avatar;
    }

    /// <summary>The dots of the trail, in the order in which they were placed.</summary>
    public IReadOnlyList<OnMapEntityView> RunDots => _runDots;

    public OnMapEntityView AddRunDot(float lat, float lon) => AddRunDot(lat, lon, GraphicsDesign.design.runDotColor);

    public OnMapEntityView AddRunDot(float lat, float lon, Color color)
    {
        _trail ??= entitiesParent.AddChild(new Node("Trail"));
        var dot = PastRunDot() ?? NewRunDot();
        dot.Setup(_trail, lat, lon, fixedSize: false, scale: 1);
        dot.Tint(color);
        _runDots.Add(dot);
        return dot;
    }

    /// <summary>Takes the trail off the map, and keeps its dots for the next.</summary>
    public void ClearRunDots()
    {
        // Only the flags and the split markers stand on dots, a few in thousands.
        foreach (var dot in _runDots)
        {
            if (dot.Node.ChildCount > 0)
                dot.Node.DestroyChildren();
        }

        _runDots.Clear();
        if (_trail is null)
            return;

        _trail.SetParent(null);
        _pastTrails.Push(_trail);
        _trail = null;
    }

    /// <summary>The last dot of the last trail taken off the map, which its node gives up at once.</summary>
    private RunDotView? PastRunDot()
    {
        while (_pastTrails.TryPeek(out var trail))
        {
            if (trail.LastChild?.GetComponent<RunDotView>() is { } dot)
                return dot;
            _pastTrails.Pop();
        }

        return null;
    }

    private RunDotView NewRunDot()
    {
        int made = _runDotPool.Made;
        var dot = _runDotPool.Get();
        if (_runDotPool.Made > made)
            HeapPacer.Made(RUN_DOT_BYTES);
        return dot;
    }

    public void AddOnMapEntity(OnMapEntityView view, float lat, float lon)
    {
        if (view.Node.Parent == entitiesParent)
            view.SetPosition(lat, lon);
        else
            view.Setup(entitiesParent, lat, lon, fixedSize: false, scale: 1);
    }

    public void AddOnMapEntity(Node node, float lat, float lon)
    {
        if (node.GetComponent<OnMapEntityView>() is { } view)
            AddOnMapEntity(view, lat, lon);
        else
            Log.Error("[HexMapView] Trying to add an on map entity that isn't actually an on map entity");
    }

    public void DestroyOnMapEntity(OnMapEntityView view) => view.Node.Destroy();

    public void DestroyOnMapEntity(Node node)
    {
        if (node.GetComponent<OnMapEntityView>() is null)
            Log.Error("[HexMapView] Trying to remove an onMapEntity that isn't actually an on map entity");

        node.Destroy();
    }

    // Gestures

    void IMotionListener.OnHold(Vector2D worldPosition)
    {
        if (HexAt(worldPosition) is (int x, int y))
            mapDelegate.HandleHold(x, y);
    }

    void IMotionListener.OnDrag(Vector2D worldOffset)
    {
        mapDelegate.HandleDrag();
        _camera.HandleDrag(worldOffset);
    }

    void IMotionListener.OnDragEnd(Vector2D speed) => _camera.HandleDragEnd(speed);

    void IMotionListener.OnTap(Vector2D worldPosition)
    {
        if (HexAt(worldPosition) is not (int x, int y))
            return;

        if (HexViewAtIndex(x, y) is { hidden: false, hexModel: { } hex } view)
            mapDelegate.HandleHexTap(hex, view);
        else
            Log.Info($"No hex here, if there was, it would be at x={x} y={y}");
    }

    void IMotionListener.OnPinch(float distanceDelta) => _camera.HandlePinch(distanceDelta);

    protected override void OnFrame()
    {
        mapDelegate.Update();
        (_cachePlayerHexX, _cachePlayerHexY) = HexNear(_map.GetCurrentLatLon());
        if (state.Initialized)
            UpdateMarkers();

        if (HasMoved() || !HexIsVisible(_cachePlayerHexX, _cachePlayerHexY) || FindsHole())
            ReportBounds();

        _hexViews.Sweep();
        hideDetail = IsZoomedOut;
        _motionDetector.CheckForUserInput();
        _tiles.LoadTilesAndUpdate();
        _camera.Update();
    }

    private static (int x, int y) HexNear(Vector2D position)
    {
        HexGridMath.LatLonToXY((float)position.Y, (float)position.X, out int x, out int y);
        return (x, y);
    }

    private (int x, int y)? HexAt(Vector2D worldPosition)
    {
        var (lon, lat) = MapTransform.MapPointToLatLon(_map.WorldPointToMapPoint(worldPosition));
        if (Math.Abs(lat) > HexGridMath.MAX_LATITUDE)
            return null;

        HexGridMath.PreciseLatLonToXY((float)lat, (float)lon, out int x, out int y);
        return (x, y);
    }

    private HexView[] CreateHexViews()
    {
        var hexesParent = Node.AddChild(new Node("Hexes") { Layer = MapLayers.HEXES });
        var prism = new HexPrism(GraphicsDesign.design.maxHexHeight);
        var views = new HexView[HEX_MAP_COUNT];
        for (int slot = 0; slot < views.Length; slot++)
        {
            var view = views[slot] = hexesParent.AddChild(new Node("hex").Hidden()).Attach(new HexView(this));
            view.Initialize(GraphicsDesign.design, prism);
            view.onResourceIndicatorClick = mapDelegate.HandleMapIndicatorTap;
        }

        return views;
    }

    private void UpdateMarkers()
    {
        var mode = displayMode;
        for (int i = 0; i < MARKER_UPDATES_PER_FRAME; i++)
        {
            if (_hexViews.Slots[buildingUpdateIndex] is { hexModel: { } hex } view)
            {
                TryAddMapIndicator(mode, hex, view, _cachePlayerHexX, _cachePlayerHexY);
                view.HalfUpdate();
            }

            buildingUpdateIndex = (buildingUpdateIndex + 1) % HEX_MAP_COUNT;
        }
    }

    private bool HasMoved()
    {
        _map.GetMapEdges(out var topLeft, out var bottomRight);
        return topLeft != lastHexUpdateTopLeft && bottomRight != lastHexUpdateBottomRight;
    }

    /// <summary>
    /// Land that failed to load, or was still loading when the map came to rest, would else wait for the next move; so would
    /// the castles of land whose castles failed or were held back while the server rested.
    /// </summary>
    private bool FindsHole()
    {
        if (IsZoomedOut || GameTime.Now < _nextHoleCheck)
            return false;

        _nextHoleCheck = GameTime.Now + HOLE_CHECK_PERIOD;
        var (left, top) = HexNear(MapTransform.MapPointToLatLon(lastHexUpdateTopLeft));
        var (right, bottom) = HexNear(MapTransform.MapPointToLatLon(lastHexUpdateBottomRight));
        for (int y = bottom - 1; y <= top + 1; y++)
        {
            for (int x = left - 1; x <= right + 1; x++)
            {
                if (!HexIsVisible(x, y))
                    return true;
            }
        }

        return LacksCastles(left - 1, right + 1, bottom - 1, top + 1);
    }

    private static bool LacksCastles(int minX, int maxX, int minY, int maxY) =>
        TileModel.AreaToTiles(minX, maxX, minY, maxY).Any(tile =>
            state.worldState.IsWorldHexTilePresent(tile.tileX, tile.tileY) && !state.worldState.IsHexTilePresent(tile.tileX, tile.tileY));

    private void ReportBounds()
    {
        _map.GetMapEdges(out lastHexUpdateTopLeft, out lastHexUpdateBottomRight);
        var (leftLon, topLat) = MapTransform.MapPointToLatLon(lastHexUpdateTopLeft);
        var (rightLon, bottomLat) = MapTransform.MapPointToLatLon(lastHexUpdateBottomRight);
        mapDelegate.HandleViewBoundsChange(leftLon, rightLon, bottomLat, topLat, IsZoomedOut);
    }
}
