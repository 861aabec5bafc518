/*
 * Brings in the map a tile at a time for whatever rectangle of hexes GetHexInBounds is given.
 * TryLoadTile takes each tile through two stages: a grid of hexes with meshes from cache, server
 * or generation, then the castles and forests that LoadBackendHexTile fetches. The delegate stores
 * both results, and SignalHexes then reports the part of the tile that lies in the rectangle. The
 * two sets of loading tiles stop a stage from being started twice and supply the progress figures.
 * HexMeshRequests does the generating, and its version number voids grids begun before a cancel.
 */
namespace Vostrel.Game.World.Loading;

/// <summary>Loads the world tile by tile: first the hexes with their meshes, then the castles, then it has them displayed.</summary>
public sealed class WorldFetcher : VostrelObject, IDisposable
{
    private readonly HashSet<TileModel> loadingTiles = [];
    /// <summary>
    /// Tiles whose castles are being fetched. Place takes a tile out of loadingTiles before it
    /// enters here, so the move between stages does not count it twice.
    /// </summary>
    private readonly HashSet<TileModel> loadingHexTiles = [];
    private readonly IWorldFetcherDelegate _delegate;
    private readonly HexMeshLoadHelper _hexLoader = new();
    private readonly HexMeshRequests _meshRequests;
    private int _maxLoadingTileCount;

    public WorldFetcher(IWorldFetcherDelegate del)
    {
        _delegate = del;
        // The popup routine calls this again and again, so it must read the live count and not a
        // number taken now.
        _meshRequests = new HexMeshRequests(() => PendingTileCount > 0);
    }

    /// <summary>Mesh generations asked for. Returns to 0 whenever all of them have ended.</summary>
    public static int hexMeshRequestCount => HexMeshRequests.RequestCount;

    public static int hexMeshCompletedCount => HexMeshRequests.CompletedCount;

    public static float hexMeshLastCompleteOrRequestTime => HexMeshRequests.LastActivityTime;

    public bool GeneratingHexes => hexMeshRequestCount > 0;

    /// <summary>
    /// A map that does not exist yet counts as loading, because null is not true.
    /// </summary>
    public bool LoadingHexes => GeneratingHexes || PendingTileCount > 0 || Map.map?.HoveredHexIsVisible() != true;

    public float LoadingHexesProgress
    {
        get
        {
            // The highest count seen so far is the whole: after a peak of 8 tiles, 2 still pending
            // give 1 - 2/8 = 0.75. The cast to float keeps the division from being cut to 0.
            _maxLoadingTileCount = Math.Max(PendingTileCount, _maxLoadingTileCount);
            return _maxLoadingTileCount == 0 ? 1 : 1 - (float)PendingTileCount / _maxLoadingTileCount;
        }
    }

    private int PendingTileCount => loadingTiles.Count + loadingHexTiles.Count;

    public void Load() => _hexLoader.Load();

    public void Save() => _hexLoader.Save();

    public void Dispose() => _meshRequests.Dispose();

    /// <summary>Loads and signals the hexes of a rectangle. Zoomed out, nothing loads and only a finished run is signalled.</summary>
    public void GetHexInBounds(int minx, int maxx, int miny, int maxy, bool zoomedOut, bool noMeshGeneration)
    {
        if (zoomedOut)
        {
            SignalFinishedRun();
            return;
        }

        // The loading popup would break into a step of the tutorial, so meshes wait unless it is the step that needs them.
        bool heldBack = mainManager.IsInitialized && uiManager.isInTutorial && !uiManager.tutorialAwaitsHexes;
        // Decided once for the whole rectangle and handed down through the callbacks, so later
        // steps work with the answer of this moment.
        bool generate = !noMeshGeneration && !_meshRequests.Paused && !heldBack;
        foreach (var tile in TileModel.AreaToTiles(minx, maxx, miny, maxy))
        {
            // Clips the signalled range to the tile. If SIZE were 10, x from 5 to 24 would touch
            // tiles 0, 1 and 2 and be signalled as 5 to 9, 10 to 19 and 20 to 24.
            TryLoadTile(tile, generate, () => SignalHexes(
                Math.Max(tile.minX, minx), Math.Min(tile.maxX, maxx), Math.Max(tile.minY, miny), Math.Min(tile.maxY, maxy), generate));
        }
    }

    private void SignalFinishedRun()
    {
        if (state.runState.state != RunModelState.RUN_END)
        {
            return;
        }

        // The run may cross land that is not loaded, so hexes the delegate lacks are skipped.
        state.runState.IterateOnFinishedRun((x, y) =>
        {
            if (_delegate.GetHex(x, y) is { } hex)
            {
                _delegate.SignalHex(hex);
            }
        });
    }

    private void TryLoadTile(TileModel tile, bool generate, Action done)
    {
        if (loadingTiles.Contains(tile))
        {
            return;
        }

        if (_delegate.IsWorldHexTilePresent(tile.tileX, tile.tileY))
        {
            LoadBackendHexTile(tile, done);
            return;
        }

        // Must come before the request: a cached tile calls back at once, and its removal would
        // otherwise precede this and leave the tile marked as loading.
        loadingTiles.Add(tile);
        int version = _meshRequests.hexMeshRequestVersion;
        GetOrCreateMeshesInArea(tile, generate, Place, Fail);

        void Place(HexModel[,] grid)
        {
            // Comes before the version check, so that a tile dropped after a cancel can be
            // requested again.
            loadingTiles.Remove(tile);
            if (version == _meshRequests.hexMeshRequestVersion)
            {
                // What the game draws next without a seed of its own, such as the camps hidden along a run, then follows
                // from the tile, the same at every start and on every device.
                Rng.Seed(tile.tileX ^ tile.tileY);
                _delegate.SetWorldHexesInHexTile(TileModel.SIZE, tile.tileX, tile.tileY, grid);
                LoadBackendHexTile(tile, done);
            }
        }

        void Fail()
        {
            loadingTiles.Remove(tile);
            done();
        }
    }

    private void GetOrCreateMeshesInArea(TileModel tile, bool generate, Action<HexModel[,]> success, Action failure)
    {
        if (!Consts.Map.USE_ROAD_WATER_MESHES)
        {
            success(CreateGrid(tile));
            return;
        }

        _hexLoader.Load(Context.ctx, tile, records => CompleteGrid(CreateGrid(tile), records, generate, success, failure), error =>
        {
            Log.Error("[WorldIO] Failed to fetch meshes. err=" + error);
            failure();
        });
    }

    /// <summary>
    /// Indices are offsets from the tile's lowest corner: grid[i, j] is the hex at minX + i, minY +
    /// j.
    /// </summary>
    private static HexModel[,] CreateGrid(TileModel tile)
    {
        var grid = new HexModel[TileModel.SIZE, TileModel.SIZE];
        for (int i = 0; i < TileModel.SIZE; i++)
        {
            for (int j = 0; j < TileModel.SIZE; j++)
            {
                grid[i, j] = HexModel.CreateHex(tile.minX + i, tile.minY + j, TerrainType.Plains);
            }
        }

        return grid;
    }

    /// <summary>Gives every hex its record or a generated one. Exactly one of the callbacks runs, once.</summary>
    private void CompleteGrid(HexModel[,] grid, List<HexResource> records, bool generate, Action<HexModel[,]> success, Action failure)
    {
        // A lookup accepts two records for one hex, of which the first is used, and gives an empty
        // sequence for a hex without any. A dictionary would throw in both cases.
        var recordsByHex = records.ToLookup(record => (record.x, record.y));
        var missing = new List<HexModel>();
        foreach (var hex in grid)
        {
            if (recordsByHex[(hex.x, hex.y)].FirstOrDefault() is { } record)
            {
                hex.SetMeshesAndUpdate(record);
            }
            else
            {
                missing.Add(hex);
            }
        }

        // Paused is asked again below because the player may have cancelled while the records were
        // on their way.
        if (missing.Count == 0)
        {
            success(grid);
        }
        else if (generate && !_meshRequests.Paused)
        {
            GenerateAll(missing, () => success(grid), failure);
        }
        else
        {
            // A grid that lacks even one mesh is not placed. The failure frees the tile for a
            // later attempt.
            failure();
        }
    }

    /// <summary>
    /// Succeeds only when every hex has its record. One failure among three hexes leaves
    /// outstanding at 1 or more, so success cannot follow it. The list must not be empty, or
    /// neither callback would run.
    /// </summary>
    private void GenerateAll(List<HexModel> hexes, Action success, Action failure)
    {
        // Holds the full count before the first request, so a generation that ends during the loop
        // cannot bring it to 0 early.
        int outstanding = hexes.Count;
        bool failed = false;
        foreach (var hex in hexes)
        {
            _meshRequests.Generate(hex.x, hex.y, record => Take(hex, record), FailOnce);
        }

        void Take(HexModel hex, HexResource record)
        {
            hex.SetMeshesAndUpdate(record);
            if (--outstanding == 0)
            {
                success();
            }
        }

        // By the time a second hex fails the tile may be loading again, and that attempt must not be called off.
        void FailOnce()
        {
            if (!failed)
            {
                failed = true;
                failure();
            }
        }
    }

    private void LoadBackendHexTile(TileModel tile, Action done)
    {
        if (loadingHexTiles.Contains(tile))
        {
            return;
        }

        if (_delegate.IsHexTilePresent(tile.tileX, tile.tileY))
        {
            done();
            return;
        }

        loadingHexTiles.Add(tile);
        ThingOnHexResource.FindAllWithinBounds(tile.minX, tile.maxX, tile.minY, tile.maxY, Context.ctx, Place, Fail);

        void Place(List<ThingOnHexResource> things)
        {
            // The castles are handed over before done, which signals the hexes as ready to
            // display.
            _delegate.SetHexTile(tile.tileX, tile.tileY, ToHexTile(tile, things));
            loadingHexTiles.Remove(tile);
            done();
        }

        void Fail(APIError error)
        {
            Log.Error("[WorldIO] " + error);
            loadingHexTiles.Remove(tile);
            // The hexes were placed in the first stage, so they are signalled even without their
            // castles.
            done();
        }
    }

    private static HexTileModel ToHexTile(TileModel tile, List<ThingOnHexResource> things)
    {
        var model = new HexTileModel(tile.tileX, tile.tileY);
        foreach (var thing in things)
        {
            // Two separate tests, since one thing may carry a castle, a forest, both or neither.
            if (thing.castle != null)
            {
                model.castles.Add(thing.castle.ToCastleModel());
            }

            if (thing.forest != null)
            {
                model.forests.Add(new Point(thing.forest.x, thing.forest.y));
            }
        }

        return model;
    }

    /// <summary>
    /// Bounds are inclusive. Hexes that are ready are signalled at once, and the rest are gathered
    /// so that one request serves them all.
    /// </summary>
    private void SignalHexes(int minx, int maxx, int miny, int maxy, bool generateMeshIfMissing)
    {
        var withoutMeshes = new List<Point>();
        for (int x = minx; x <= maxx; x++)
        {
            for (int y = miny; y <= maxy; y++)
            {
                if (_delegate.GetHex(x, y) is not { } hex)
                {
                    continue;
                }

                if (hex.initialized || !Consts.Map.USE_ROAD_WATER_MESHES)
                {
                    _delegate.SignalHex(hex);
                }
                else
                {
                    withoutMeshes.Add(hex.point);
                }
            }
        }

        if (withoutMeshes.Count > 0)
        {
            GetHexMeshesAndSignal(withoutMeshes, generateMeshIfMissing);
        }
    }

    /// <summary>
    /// Asks for the rectangle around the points: (2, 3) and (5, 1) give x 2 to 5 and y 1 to 3,
    /// twelve hexes for two. Records of the others are applied and signalled as well. The list must
    /// not be empty, since Min and Max would throw.
    /// </summary>
    private void GetHexMeshesAndSignal(List<Point> required, bool generateMeshIfMissing)
    {
        _hexLoader.Load(
            Context.ctx, required.Min(hex => hex.x), required.Max(hex => hex.x), required.Min(hex => hex.y), required.Max(hex => hex.y),
            TakeRecords, _ => Log.Error("[WorldIO] Failed to fetch hexes"));

        void TakeRecords(List<HexResource> records)
        {
            records.ForEach(SetMeshesAndSignal);
            if (generateMeshIfMissing)
            {
                // What remains are the points for which the server returned no record.
                GenerateHexMeshesAndSignal(required.Except(records.Select(record => new Point(record.x, record.y))));
            }
        }
    }

    private void GenerateHexMeshesAndSignal(IEnumerable<Point> required)
    {
        if (!ConnectivityTester.serverConnection.Value)
        {
            return;
        }

        foreach (var hex in required)
        {
            // No failure action is passed, so a hex whose generation fails is not signalled from
            // here, though it still counts as completed.
            _meshRequests.Generate(hex.x, hex.y, SetMeshesAndSignal);
        }

        MainManager.osmManager.CleanUp();
    }

    private void SetMeshesAndSignal(HexResource record)
    {
        // Looked up afresh by coordinates, as the record arrives later and the delegate may no
        // longer have the hex.
        if (_delegate.GetHex(record.x, record.y) is { } hex)
        {
            hex.SetMeshesAndUpdate(record);
            _delegate.SignalHex(hex);
        }
    }
}
