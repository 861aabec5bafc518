/*
 * Checks how land is fetched by tile, cached, generated where records are missing, and retried
 * after failures. Tests replace the server's answers through the pilot's network, ask for hexes
 * with Load, and step the game until the tile is complete or the generation has started or ended.
 * Progress counts are static in WorldFetcher and shown by the loading popup, so resets and
 * successive batches are tested against both. The last test gives a fetcher of its own a small
 * delegate in place of the world.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Game.Tests.World;

public sealed class WorldFetcherTests : WorldTest
{
    /// <summary>
    /// The bounds of the whole tile that holds X, Y, since a request covers a tile even when one
    /// hex is asked for. It has to change along with Tile, or the replaced answers no longer match.
    /// </summary>
    private const string MESH_QUERY = "/hexes?minX=32&minY=32&maxX=47&maxY=47";
    private const string CASTLE_QUERY = "/castles";
    private const string MAP_TILES = ".pbf";

    private static bool TileIsComplete => World.IsHexTilePresent(Tile.tileX, Tile.tileY);

    /// <summary>
    /// Tiles are 16 wide: x = -1 falls in tile -1, 0 to 15 in tile 0 and 16 in tile 1. Division
    /// that cuts towards zero would put -1 in tile 0.
    /// </summary>
    [Fact]
    public void ARectangleTouchesTheTilesOnBothSidesOfZero() =>
        Assert.Equal([new(-1, 0), new(0, 0), new TileModel(1, 0)], TileModel.AreaToTiles(-1, 16, 0, 15));

    [Fact]
    public void ATileIsFetchedOnceAndOnlyTheAreaAskedForIsSignalled()
    {
        Serve(Records());
        var signalled = new List<Point>();
        World.onHex += hex => signalled.Add(hex.point);

        World.LoadHexInBounds(X, X + 1, Y, Y, onlyInEmpire: false, noMeshGeneration: true);
        // The tile is already on its way, so this call sends no second request, and its hex is not
        // signalled: the signals keep to the first call's area.
        World.LoadHexInBounds(X + 2, X + 2, Y, Y, onlyInEmpire: false, noMeshGeneration: true);
        Assert.True(World.LoadingHexes());
        pilot.WaitUntil(() => TileIsComplete);

        Assert.Equal([new Point(X, Y), new Point(X + 1, Y)], signalled.Where(hex => hex.y == Y));
        Assert.Single(pilot.Network.Sent(MESH_QUERY));
    }

    [Fact]
    public void AWholeTileComesFromTheFileAfterARestartUnlessTheFileIsDamaged()
    {
        Serve(Records());
        Load();
        pilot.WaitUntil(() => TileIsComplete);

        Restart();
        Load();
        // There is no wait after Load, so the hex can only have come from the file.
        Assert.NotNull(World.GetHex(X, Y));

        // The text breaks off inside its array and cannot be parsed. The next start must then
        // begin without the tile and fetch it again.
        File.WriteAllText(Path.Join(pilot.DataPath, "hex_cache.dat"), "{\"tiles\": [");
        pilot.Kill();
        pilot.WaitForGame();
        Load();
        Assert.Null(World.GetHex(X, Y));
        pilot.WaitUntil(() => TileIsComplete);
    }

    [Fact]
    public void TheCacheTakesTenWholeTiles()
    {
        var cache = new HexMeshLoadHelper();
        var tiles = TileModel.AreaToTiles(0, 12 * TileModel.SIZE - 1, 0, 0).ToList();

        // One record short, so this tile is not kept. Eleven whole ones follow, of which the first
        // ten stay: a full cache turns the newcomer away and does not drop an older tile.
        cache.SetCache(tiles[0], Records()[1..]);
        tiles[1..].ForEach(tile => cache.SetCache(tile, Records()));

        Assert.Equal(tiles[1..^1], tiles.Where(tile => cache.GetCache(tile) != null));
    }

    [Fact]
    public void AnInvalidRecordCountsAsMissingAndIsGeneratedWhenThatIsAllowed()
    {
        var records = Records();
        // These triangles point at vertices that the record does not have. It is the record for
        // minX, minY, the hex checked after generation.
        records[0].waterTris = [0, 1, 2];
        Serve(records);

        Load();
        pilot.Wait(1);
        Assert.Null(World.GetHex(X, Y));

        Load(generate: true);
        pilot.WaitUntil(() => TileIsComplete && !World.GeneratingHexes());
        Assert.True(World.GetHex(Tile.minX, Tile.minY)!.initialized);
    }

    [Fact]
    public void FailedRequestsAreTriedAgainByTheNextCall()
    {
        using (pilot.Network.Break(MESH_QUERY, Fault.Refuse))
        {
            Load();
            pilot.WaitUntil(() => pilot.HasLogged("[WorldIO] Failed to fetch meshes"));
        }

        // While the meshes rest after their failure a call fails at once, without asking, and leaves nothing loading.
        Serve(Records());
        Load();
        pilot.Step();
        Assert.Single(pilot.Network.Sent(MESH_QUERY));
        Assert.False(World.GeneratingHexes() || World.LoadingHexesProgress() < 1);

        using (pilot.Network.Break(CASTLE_QUERY, Fault.Answer(502, "<html>")))
        {
            // The meshes are asked for again by a call after the pause, as the map makes them while land is missing.
            pilot.WaitUntil(AskingAgain(() => World.GetHex(X, Y) != null), seconds: 3);
            // The hexes are placed without their castles, but the tile does not count as complete
            // until the castles have been fetched too.
            pilot.Wait(1);
            Assert.False(TileIsComplete);
        }

        pilot.WaitUntil(AskingAgain(() => TileIsComplete), seconds: 3);
    }

    [Fact]
    public void ACancelDropsTheTileAndPausesGenerationForFiveMinutes()
    {
        StartSlowGeneration();

        MapLoadingPopupController.cancelRequest = true;
        pilot.WaitUntil(() => !World.GeneratingHexes());
        // Generation is asked for again at once, and must be held back by the pause that the
        // cancel began.
        Load(generate: true);
        pilot.Wait(2);
        Assert.Null(World.GetHex(X, Y));

        // At 5 frames a second the five minutes take 1500 steps.
        pilot.FrameRate = 5;
        pilot.Wait(300);
        Load(generate: true);
        pilot.WaitUntil(() => TileIsComplete);
    }

    [Fact]
    public void TheLoadingBarShowsTheBatchUnderWayEvenWhenAnEarlierOneEndedUnderTheSamePopup()
    {
        // With one record missing the first batch is a single hex, which leaves the bar full when
        // it ends.
        Serve(Records()[1..]);
        Load(generate: true);
        pilot.WaitUntil(() => World.GeneratingHexes());
        var popup = Stage.Canvas.GetComponentsInChildren<MapLoadingPopupView>().Single();
        pilot.WaitUntil(() => !World.GeneratingHexes());
        pilot.Step();
        Assert.Equal(1, popup.progressBar.Value);

        // The next tile's meshes are all missing, and its map comes late, while the popup still lingers.
        var next = new TileModel(Tile.tileX + 1, Tile.tileY);
        pilot.Network.Break(MAP_TILES, Fault.Delay(3));
        World.LoadHexInBounds(next.minX, next.minX, next.minY, next.minY, onlyInEmpire: false, noMeshGeneration: false);
        pilot.WaitUntil(() => World.GeneratingHexes());
        pilot.Step();

        // The popup must be the same one, since only then does its bar have an old full value to
        // fall back from.
        Assert.Same(popup, Stage.Canvas.GetComponentsInChildren<MapLoadingPopupView>().Single());
        Assert.True(popup.progressBar.Value < 1, $"the bar is full at {WorldFetcher.hexMeshCompletedCount} of {WorldFetcher.hexMeshRequestCount}");
        Assert.Equal(MapLoadingPopupView.GetProgressRatio(), popup.progressBar.Value);
    }

    [Fact]
    public void GenerationsFromBeforeAResetAreNotCounted()
    {
        StartSlowGeneration();

        State.UpdatePlayer(null);
        pilot.WaitForGame();
        // Longer than the 3 seconds by which the map is delayed, so the old generation has time to
        // finish and would show up in the counts.
        pilot.Wait(15);

        Assert.Equal((0, 0), (WorldFetcher.hexMeshRequestCount, WorldFetcher.hexMeshCompletedCount));
        Assert.False(MainManager.uiManager.foregroundPopup.showingPopup);
    }

    [Fact]
    public void ATileSeedsTheSharedDrawsJustBeforeItsHexesArePlaced()
    {
        var tile = new TileModel(2, 5);
        pilot.Network.Break(
            $"/hexes?minX={tile.minX}&minY={tile.minY}&maxX={tile.maxX}&maxY={tile.maxY}",
            Fault.Answer(200, Json.Write(new HexResource.HexResourceCollection { hexes = Records(tile) })));
        // The draws are taken inside the call that places the hexes, so any other draw between the
        // seeding and that call would shift them.
        var placing = new DrawsWhenPlaced();
        using var fetcher = new WorldFetcher(placing);

        fetcher.GetHexInBounds(tile.minX, tile.minX, tile.minY, tile.minY, zoomedOut: false, noMeshGeneration: true);
        pilot.WaitUntil(() => placing.draws != null);

        // The seed is the exclusive or of the tile's coordinates, 7 here, not a power.
        var seeded = new RandomGenerator(2 ^ 5);
        Assert.Equal([seeded.Value, seeded.Value, seeded.Value], placing.draws!);
    }

    /// <summary>Asks for the tile again whenever it is looked at, until the condition holds.</summary>
    private static Func<bool> AskingAgain(Func<bool> condition) => () =>
    {
        // A failed fetch is taken up by a later call, so waiting on the condition alone could run
        // out of time.
        Load();
        return condition();
    };

    /// <summary>
    /// The last argument forbids generation, hence the negation.
    /// </summary>
    private static void Load(bool generate = false) => World.LoadHexInBounds(X, X, Y, Y, onlyInEmpire: false, !generate);

    private static List<HexResource> Records() => Records(Tile);

    /// <summary>
    /// Gives 256 records, x outermost, so the first is minX, minY, the one missing wherever the
    /// list is cut with [1..].
    /// </summary>
    private static List<HexResource> Records(TileModel tile) =>
    [
        .. from x in Enumerable.Range(tile.minX, TileModel.SIZE)
           from y in Enumerable.Range(tile.minY, TileModel.SIZE)
           select new HexResource { x = x, y = y },
    ];

    private void Serve(List<HexResource> records) =>
        pilot.Network.Break(MESH_QUERY, Fault.Answer(200, Json.Write(new HexResource.HexResourceCollection { hexes = records })));

    /// <summary>
    /// One missing hex makes generation necessary, and the late map keeps it under way while the
    /// caller acts. Returning only once the popup shows as well lets callers cancel or reset in the
    /// middle of it.
    /// </summary>
    private void StartSlowGeneration()
    {
        Serve(Records()[1..]);
        pilot.Network.Break(MAP_TILES, Fault.Delay(3));
        Load(generate: true);
        pilot.WaitUntil(() => World.GeneratingHexes() && MainManager.uiManager.foregroundPopup.showingPopup);
    }

    /// <summary>Takes three draws from the game's shared generator as a tile's hexes arrive, and keeps nothing else.</summary>
    private sealed class DrawsWhenPlaced : IWorldFetcherDelegate
    {
        public float[]? draws;

        public HexModel? GetHex(int x, int y) => null;

        /// <summary>
        /// Missing until the draws are taken, so that the fetcher has hexes to ask for.
        /// </summary>
        public bool IsWorldHexTilePresent(int x, int y) => draws != null;

        public bool IsHexTilePresent(int x, int y) => true;

        public void SetWorldHexesInHexTile(int hexTileSize, int x, int y, HexModel[,] hexes) => draws = [Rng.Value, Rng.Value, Rng.Value];

        public void SetHexTile(int x, int y, HexTileModel model)
        {
        }

        public void SignalHex(HexModel hex)
        {
        }
    }
}
