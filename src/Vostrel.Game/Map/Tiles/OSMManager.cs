namespace Vostrel.Game.Maps.Tiles;

/// <summary>Turns vector map tiles into the meshes of hexes and of the background, one tile at a time.</summary>
public sealed class OSMManager : BaseManager
{
    /// <param name="cache">Whether the decoded tile is worth keeping for later requests.</param>
    private sealed class OSMTileRequest(int zoom, int x, int y, bool cache, Action<OSMGeneratorTile>? completion, Action? failure)
    {
        public readonly int zoom = zoom;
        public readonly int x = x;
        public readonly int y = y;
        public readonly bool cache = cache;
        public readonly Action<OSMGeneratorTile>? completion = completion;
        public readonly Action? failure = failure;
        public readonly string key = TileKey.Of(zoom, x, y);
    }

    /// <summary>The zoom of the tiles that hexes are cut from; the first to hold every street.</summary>
    public const int HEX_ZOOM = 12;

    /// <summary>The cache pass stops after exceeding this, so it looks at one request more.</summary>
    private const int maxHexesToDoPerUpdate = 20;

    private const int maxTileRequestsInProgress = 1;
    private const int maxCachedTiles = 16;

    private readonly List<OSMTileRequest> tileRequestQueue = [];
    private readonly RecentTiles<OSMGeneratorTile> cachedTiles = new(maxCachedTiles);
    /// <summary>
    /// Tiles that failed rest, each on its own. The longest rest is longer than the map-loading popup waits without progress
    /// before it offers to cancel.
    /// </summary>
    private readonly Backoff _retries = new(firstPause: 4, longestPause: 30);
    private readonly List<OSMTileRequest> _due = [];
    private int tileRequestsInProgress;

    public Node mapParent { get; } = new("OSMGenerator");

    public override void Init(Action onInit)
    {
        mapParent.SetScale(100_000);
        GameHost.Current.Root.Add(mapParent);
        HexGridMath.Initialize();
        onInit();
    }

    public override void Update()
    {
        AnswerFromCache();
        if (tileRequestsInProgress < maxTileRequestsInProgress && DueRequests() is { Count: > 0 } due)
        {
            DoTileRequest(Rng.Pick(due));
        }
    }

    /// <summary>Queues a request. One callback runs on a later frame; for a tile that just failed, after a pause.</summary>
    public void GetTile(int zoom, int x, int y, bool cache, Action<OSMGeneratorTile>? completion, Action? failure) =>
        tileRequestQueue.Add(new OSMTileRequest(zoom, x, y, cache, completion, failure));

    /// <summary>Requests every tile of a box in the tile plane, and reports once all of them have answered.</summary>
    public IEnumerator GetTiles(
        int zoom, Vector2D topLeftMapPoint, Vector2D bottomRightMapPoint, Action<List<OSMGeneratorTile>> completion, Action? failure)
    {
        int n = 1 << zoom;
        int left = Math.Max(0, (int)(topLeftMapPoint.X * n));
        int right = Math.Min(n - 1, (int)(bottomRightMapPoint.X * n));
        int top = Math.Max(0, -(int)(topLeftMapPoint.Y * n));
        int bottom = Math.Min(n - 1, -(int)(bottomRightMapPoint.Y * n));

        var tiles = new List<OSMGeneratorTile>();
        int requested = 0;
        int failed = 0;
        for (int column = left; column <= right; column++)
        {
            for (int row = top; row <= bottom; row++)
            {
                requested++;
                GetTile(zoom, column, row, cache: true, tiles.Add, () => failed++);
            }
        }

        while (tiles.Count + failed < requested)
        {
            yield return null;
        }

        if (failed > 0)
        {
            failure?.Invoke();
        }
        else
        {
            completion(tiles);
        }
    }

    /// <summary>Cuts a hex's roads and water out of the map, and shares them with other players through the server.</summary>
    public void GenerateHexMesh(int x, int y, Action<HexResource>? gotHex, Action? failure)
    {
        var centre = TilePlane.HexCentre(x, y);
        // Up to the corners: a hex's top or bottom corner may reach into the next row of tiles.
        var reach = new Vector2D(HexCutter.SIDE, -HexCutter.TIP);
        StartRoutine(GetTiles(HEX_ZOOM, centre - reach, centre + reach, Cut, failure));

        void Cut(List<OSMGeneratorTile> tiles) => Context.ctx.RunJob(() => HexCutter.Cut(x, y, tiles), Share);

        void Share(HexResource hex)
        {
            gotHex?.Invoke(hex);
            hex.Save(mainManager);
        }
    }

    /// <summary>Makes the content of a background tile, and shares it with other players through the server.</summary>
    public void GenerateTileMesh(int zoom, int x, int y, Action<TileResource>? gotTile, Action? failure)
    {
        GetTile(zoom, x, y, cache: false, tile => mainManager.RunJob(tile.ToTileResource, Share), failure);

        void Share(TileResource record)
        {
            record.Save(mainManager);
            gotTile?.Invoke(record);
        }
    }

    /// <summary>Forgets the decoded tiles. Queued requests stay.</summary>
    public void CleanUp() => cachedTiles.Clear();

    /// <summary>The queued requests, but for those whose tile is resting after a failure.</summary>
    private List<OSMTileRequest> DueRequests()
    {
        _due.Clear();
        foreach (var request in tileRequestQueue)
        {
            if (!_retries.IsPaused(request.key))
            {
                _due.Add(request);
            }
        }

        return _due;
    }

    private void AnswerFromCache()
    {
        var due = DueRequests();
        for (int i = 0; i < due.Count && i <= maxHexesToDoPerUpdate; i++)
        {
            if (cachedTiles.Find(due[i].key) is { } tile)
            {
                Complete(due[i], tile);
            }
        }
    }

    private void DoTileRequest(OSMTileRequest request)
    {
        if (request.cache && cachedTiles.Find(request.key) is { } cached)
        {
            Complete(request, cached);
            return;
        }

        tileRequestsInProgress++;
        var tile = new OSMGeneratorTile();
        tile.Init(request.zoom, request.x, request.y, () => HandleLoaded(request, tile), () => HandleFailed(request.key));
    }

    private void HandleLoaded(OSMTileRequest request, OSMGeneratorTile tile)
    {
        tileRequestsInProgress--;
        _retries.NoteSuccess(request.key);
        if (request.cache)
        {
            cachedTiles.Store(request.key, tile);
        }

        Complete(request, tile);
    }

    /// <summary>Hundreds of hexes may wait for one tile; they fail together rather than each with a download of its own.</summary>
    private void HandleFailed(string key)
    {
        tileRequestsInProgress--;
        _retries.NoteFailure(key, retryAfter: null);

        var waiting = tileRequestQueue.FindAll(request => request.key == key);
        tileRequestQueue.RemoveAll(request => request.key == key);
        foreach (var request in waiting)
        {
            request.failure?.Invoke();
        }
    }

    private void Complete(OSMTileRequest request, OSMGeneratorTile tile)
    {
        tileRequestQueue.Remove(request);
        request.completion?.Invoke(tile);
    }
}
