/*
 * Checks that the empire and the objects on its hexes come back from a save, and that damaged data
 * is repaired on the way in. Most tests change the world, save or restart, and compare the result
 * with a picture taken before. A long empire is stored in pieces and a short one whole, so several
 * tests build thousands of hexes to reach the first case. Land must be laid again after a restart
 * before the objects on its hexes can be looked at.
 */
namespace Vostrel.Game.Tests.World;

public sealed class EmpireSavingTests : WorldTest
{
    [Fact]
    public void AHexHasTheSameObjectAfterARestartAndAClearedOneStaysGone()
    {
        LayLand();
        var forest = World.GetHexes().First(hex => InTile(hex) && hex.foreignHex?.id == Foreigns.FOREST);
        var rocks = World.GetHexes().First(hex => InTile(hex) && hex.foreignHex?.id == Foreigns.ROCK);
        World.ApplyRunEffects(RunThrough((forest.x, forest.y), (rocks.x, rocks.y)));
        // Sets the excavation as due, so the test need not wait for it.
        forest.foreignHex!.readyToExcavate = true;
        Assert.True(World.CompleteExcavation(forest.x, forest.y));
        var before = ObjectsOfTile();

        Restart();
        // Another tile is laid first, so the objects of a hex may not depend on the order in which
        // tiles load.
        LayLand(new TileModel(3, 3));
        LayLand();

        Assert.Equal(before, ObjectsOfTile());
        Assert.Null(World.GetHex(forest.x, forest.y)!.foreignHex);
        Assert.Equal(Foreigns.ROCK, World.GetHex(rocks.x, rocks.y)!.foreignHex?.id);
    }

    [Fact]
    public void ALongEmpireComesBackAsItWasAndIsNotWrittenAgainUntilItChanges()
    {
        for (int i = 0; i < 5_000; i++)
        {
            World.AddCP(X + 100 + i % 100, Y + i / 100, 1);
        }

        State.Save(saveHeavy: false);
        var before = World.GetEmpire().Select(hex => (hex.x, hex.y, hex.CP, hex.building)).ToList();

        Restart();
        Assert.Equal(before, World.GetEmpire().Select(hex => (hex.x, hex.y, hex.CP, hex.building)));
        string[] pieces = [.. Preferences.Keys.Where(key => key.StartsWith("userIdempire cache (piece", StringComparison.Ordinal))];
        // Pins the count of pieces for 5,000 hexes; the three expected results further down line
        // up with it.
        Assert.Equal(3, pieces.Length);
        var stored = pieces.Select(key => Preferences.Store.Get<LongText?>(key, null)).ToList();
        Assert.All(stored, Assert.NotNull);

        // Only the piece with the changed hex is another text.
        World.AddCP(World.GetEmpire()[^1].x, World.GetEmpire()[^1].y, 1);
        State.Save(saveHeavy: false);
        var after = pieces.Select(key => Preferences.Store.Get<LongText?>(key, null)).ToList();
        // Compares references, not contents: an equal but newly written text would fail for the
        // first two pieces.
        Assert.Equal([true, true, false], stored.Zip(after, ReferenceEquals));
    }

    /// <summary>A save takes its plain hexes as they were unless the world changed them; what a building holds it always looks at.</summary>
    [Fact]
    public void EveryChangeToALongEmpireReachesTheSaveAcrossRestarts()
    {
        for (int i = 0; i < 5_000; i++)
        {
            World.AddCP(X + 100 + i % 100, Y + i / 100, 1);
        }

        State.Save(saveHeavy: false);
        Restart();
        var empire = World.GetEmpire();
        // Takes the hexes before any change, as removing one shifts the indexes of those after it.
        var (grown, built, moved, target, gone) = (empire[10], empire[2_500], empire[4_000], empire[4_999], empire[4_500]);
        World.AddCP(grown.x, grown.y, 2);
        World.AddBuilding(built.x, built.y, Buildings.FARM, 0);
        World.AddBuilding(moved.x, moved.y, Buildings.FARM, 0);
        State.Save(saveHeavy: false);

        // Changes the model without telling the world, after a save that already held the
        // building. The next save must notice by looking into it.
        World.GetPlayerHex(built.x, built.y)!.buildingModel!.level = 3;
        World.MoveBuilding(moved.x, moved.y, target.x, target.y);
        World.AddCP(gone.x, gone.y, 1);
        // The capture points are read after the raise above, so the full amount is taken away and
        // the hex leaves the empire.
        World.AddCP(gone.x, gone.y, -gone.CP);
        // One hex has left and one joins, so the empire has its old length again and a save cannot
        // rely on the count to see the change.
        World.AddCP(X, Y, 1);
        State.Save(saveHeavy: false);
        var before = Describe();

        Restart();
        Assert.Equal(before, Describe());
        Assert.Contains((grown.x, grown.y, 3, 0, -1, (int?)null), before);
        Assert.Contains((built.x, built.y, 1, Buildings.FARM, 0, (int?)3), before);
        Assert.Equal(Buildings.FARM, World.GetPlayerHex(target.x, target.y)!.building);
        Assert.False(World.GetPlayerHex(moved.x, moved.y)!.HasBuilding());
        Assert.Null(World.GetPlayerHex(gone.x, gone.y));

        static List<(int, int, int, int, int, int?)> Describe() =>
            World.GetEmpire().ConvertAll(hex => (hex.x, hex.y, hex.CP, hex.building, hex.district, hex.buildingModel?.level));
    }

    /// <summary>A short empire is written whole; what changed while it was short must still be written once it is long again.</summary>
    [Fact]
    public void AChangeWhileTheEmpireIsShortReachesItsSaveOnceItIsLongAgain()
    {
        // Adds PIECE + 1 hexes, the shortest empire that counts as long. Losing one makes it
        // short, and gaining (X, Y) makes it long again.
        for (int i = 0; i <= SaveCodec.PIECE; i++)
        {
            World.AddCP(X + 100 + i % 100, Y + i / 100, 1);
        }

        State.Save(saveHeavy: false);
        Restart();
        var (gone, grown) = (World.GetEmpire()[0], World.GetEmpire()[^1]);
        World.AddCP(gone.x, gone.y, -gone.CP);
        World.AddCP(grown.x, grown.y, 2);
        State.Save(saveHeavy: false);
        World.AddCP(X, Y, 1);
        State.Save(saveHeavy: false);

        Restart();
        Assert.Equal(SaveCodec.PIECE + 1, World.GetEmpire().Count);
        // 1 point from the start and 2 added while the empire was short.
        Assert.Equal(3, World.GetPlayerHex(grown.x, grown.y)!.CP);
    }

    [Fact]
    public void AReachedCampIsSavedEvenWhileAnotherEmpireIsShownAndWhileItsHexIsNotLoaded()
    {
        LayLand();
        Own(X, Y, Foreigns.BANDIT_CAMP);
        Own(X + 1, Y, Foreigns.BANDIT_CAMP);
        World.ApplyRunEffects(RunThrough((X, Y)));
        // From here the world shows someone else's empire. The restart must bring back the
        // player's own two hexes, not this one.
        World.ShowOtherEmpire([new PlayerHexModel { ownerId = "other", x = X + 2, y = Y, CP = 1 }]);

        Restart();
        // The land was not laid since the first restart, so this one depends on a save made
        // without the camp's hex.
        Restart();
        LayLand();

        Assert.Equal([X, X + 1], World.GetEmpire().Select(hex => hex.x));
        Assert.True(World.GetHex(X, Y)!.foreignHex is { id: Foreigns.BANDIT_CAMP, readyToCollect: true });
        // No run reached the second camp, so it is not kept with its hex.
        Assert.Null(World.GetHex(X + 1, Y)!.foreignHex);
    }

    [Fact]
    public void TheServerKeepsBuildingsWithTheirTimersAndObjectsWhoseHexIsNotLoaded()
    {
        SignUpError? outcome = null;
        State.SignUp("ada@example.com", "a long password", "Ada", result => outcome = result);
        pilot.WaitUntil(() => outcome != null && State.Initialized);
        LayLand();
        Own(X, Y, Foreigns.FOREST);
        Own(X + 1, Y);
        World.AddBuilding(X + 1, Y, Buildings.FARM, 0);
        // Leaves the land unloaded, so the forest must reach the server from the empire's own
        // records.
        Restart();
        World.GetPlayerHex(X + 1, Y)!.buildingModel!.SetAsConstructionInProgress(BuildingModel.ConstructionReason.MOVING, 3600);
        // Gives the game time to upload the timer set just above.
        pilot.Wait(9);

        List<StructureResource>? onServer = null;
        StructureResource.Find(Context.ctx, found => onServer = found, null);
        pilot.WaitUntil(() => onServer != null);

        Assert.Equal(Foreigns.FOREST, onServer!.Single(structure => structure.x == X).GetForeign()?.id);
        Assert.Equal(3600, onServer!.Single(structure => structure.x == X + 1).GetBuilding()?.timer);
    }

    [Fact]
    public void ADamagedEmpireIsRepaired()
    {
        var wrongOrders = new GeneratorBuildingModel(2);
        wrongOrders.QueueOrder(ResourceType.BOAR_MEAT, 30);
        wrongOrders.orders.Add(null!);
        List<PlayerHexModel> empire =
        [
            null!,
            new() { x = 0, building = Buildings.FARM, district = 0 },
            new() { x = 0, CP = 9 },
            new() { x = 1, building = 9999, district = 0, CP = 2 },
            new() { x = 2, building = Buildings.FARM, district = 0, CP = 3, buildingModel = wrongOrders },
        ];

        // The null entry goes, and of the two hexes at x = 0 the first stays, its 0 points raised
        // to 1 and its missing model created. Building 9999 is unknown, so that hex loses the
        // building but keeps its 2 points.
        WorldState.ValidateEmpire(empire, "other");

        Assert.Equal([(1, true), (2, false), (3, true)], empire.Select(hex => (hex.CP, hex.HasBuilding())));
        Assert.All(empire, hex => Assert.Equal("other", hex.ownerId));
        Assert.IsType<GeneratorBuildingModel>(empire[0].buildingModel);
        // Neither the boar meat queued at a farm nor the null slot may survive; both must end as
        // empty orders.
        Assert.All(wrongOrders.orders, order => Assert.Equal(GeneratorBuildingOrderModel.State.EMPTY, order.GetState()));
    }

    private static bool InTile(HexModel hex) => TileModel.AreaToTiles(hex.x, hex.x, hex.y, hex.y).Single() == Tile;

    private static List<int?> ObjectsOfTile() => [.. World.GetHexes().Where(InTile).Select(hex => hex.foreignHex?.id)];
}
