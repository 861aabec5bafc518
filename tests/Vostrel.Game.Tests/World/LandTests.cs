/*
 * Checks what happens to hexes and the things on them: capture by runs, objects, clearings,
 * purchases, castles, visits to another empire and the rest after a run. Tests set up a few hexes
 * beside X, Y, act through World or State, and read the same hexes back. Time is moved by the
 * pilot, so limits are tested just before and after they pass.
 */
namespace Vostrel.Game.Tests.World;

public sealed class LandTests : WorldTest
{
    /// <summary>
    /// The test framework makes a new instance for each case, so no case sees land changed by
    /// another.
    /// </summary>
    public LandTests() => LayLand();

    /// <summary>
    /// Upper bounds are inclusive: 0.24 is still forest and 0.62 still ruin, while a roll just
    /// above the last bound gives no object.
    /// </summary>
    [Theory]
    [InlineData(0f, Foreigns.FOREST)]
    [InlineData(0.24f, Foreigns.FOREST)]
    [InlineData(0.25f, Foreigns.ROCK)]
    [InlineData(0.54f, Foreigns.VILLAGE)]
    [InlineData(0.62f, Foreigns.RUIN)]
    [InlineData(0.6201f, null)]
    public void ARollOnABoundBelongsToTheKindBelowIt(float roll, int? kind) => Assert.Equal(kind, ForeignGenerator.KindForRoll(roll));

    [Fact]
    public void ARunCapturesItsHexesAndKeepsOnlyTheCampsThatItReached()
    {
        var ruin = Put(X, Y, Foreigns.RUIN);
        var reached = Put(X + 1, Y, Foreigns.BANDIT_CAMP);
        var missed = Put(X + 2, Y, Foreigns.BANDIT_CAMP);
        // X, Y is passed twice and so earns 2 CP, but its ruin is counted once. The enclosed hex
        // earns 1, as does the distant one.
        var run = RunThrough((X, Y), (X, Y), (900, 900));
        run.hexSurrounded = [reached.point];

        World.ApplyRunEffects(run);
        new ForeignGenerator().ClearHiddenForeign(World.GetHexes());

        Assert.Equal([2, 1, 1], World.GetEmpire().Select(hex => hex.CP));
        Assert.Equal(1, LocalSave.save.GetInt(LocalSave.CAPTURE_RUIN));
        Assert.Null(missed.foreignHex);
        // Collecting works only while the object is there, so this shows that the clean-up spared
        // the reached camp; the ruin's second collection fails.
        Assert.True(World.CollectForeign(reached.x, reached.y));
        Assert.True(World.CollectForeign(ruin.x, ruin.y));
        Assert.False(World.CollectForeign(ruin.x, ruin.y));
    }

    [Fact]
    public void AClearingNeedsTheHexAndASpecialistAndTakesAnHour()
    {
        var forest = Put(X, Y, Foreigns.FOREST);
        State.ecoState.SetResource(ResourceType.LUMBERJACK, 1);
        // The lumberjack is there but the hex is not yet the player's, so ownership alone decides
        // this refusal.
        Assert.False(World.Excavate(X, Y));
        World.AddCP(X, Y, 1);
        Own(X + 1, Y, Foreigns.FOREST);

        Assert.True(World.Excavate(X, Y));
        // The first clearing has taken the only lumberjack, so the second forest is refused
        // although its hex is owned.
        Assert.False(World.Excavate(X + 1, Y));
        // 3590 and 5 seconds make 3595, just short of the hour.
        pilot.Skip(3590);
        pilot.Wait(5);
        Assert.False(World.CompleteExcavation(X, Y));

        pilot.WaitUntil(() => forest.foreignHex!.readyToExcavate, seconds: 15);
        Assert.True(World.CompleteExcavation(X, Y));
    }

    [Fact]
    public void GemsRushAClearingAndBuyAHexOnlyWhenThereAreEnough()
    {
        var rocks = Own(X, Y, Foreigns.ROCK).foreignHex!;
        rocks.excavateAt = Now + 3600;
        // The clearing's end has to be set before this, since the price is read from it. The sum
        // pays for both purchases exactly, so 0 gems at the end shows that each was charged once.
        int price = World.AccelerateExcavationCost(X, Y) + GlobalStats.HEX_PURCHASE_COST;
        SetGems(0);
        World.PurchaseHex(X + 1, Y);
        Assert.False(World.AccelerateExcavation(X, Y));

        SetGems(price);
        World.PurchaseHex(X + 1, Y);
        Assert.True(World.AccelerateExcavation(X, Y));

        Assert.Equal((0, true, 1), (Gems, rocks.readyToExcavate, World.GetPlayerHex(X + 1, Y)!.CP));
    }

    [Fact]
    public void ACastleTakesThePlaceOfAnObjectButNotOfWaterOrABuilding()
    {
        var hexes = new[] { Put(X, Y, Foreigns.FOREST), Put(X + 1, Y, null), Own(X + 2, Y) };
        hexes[1].terrainType = TerrainType.Water;
        World.AddBuilding(X + 2, Y, Buildings.FARM, 0);
        var tile = new HexTileModel(Tile.tileX, Tile.tileY);
        tile.castles.AddRange(hexes.Select(hex => new CastleModel { x = hex.x, y = hex.y, ownerName = "Ada" }));

        World.SetHexTile(Tile.tileX, Tile.tileY, tile);
        Assert.Equal([true, false, false], hexes.Select(hex => hex.castle != null));
        Assert.Null(hexes[0].foreignHex);

        // Owner names are compared without regard to case, so ADA leaves Ada's castle as it was,
        // while Bo replaces it even without force.
        World.ResetCastle(new CastleModel { x = X, y = Y, ownerName = "ADA" }, force: false);
        Assert.Equal("Ada", hexes[0].castle!.ownerName);
        World.ResetCastle(new CastleModel { x = X, y = Y, ownerName = "Bo" }, force: false);
        Assert.Equal("Bo", hexes[0].castle!.ownerName);
    }

    [Fact]
    public void AnotherEmpireHidesThePlayersUntilTheVisitEnds()
    {
        var hexes = new[] { Own(X, Y), Own(X + 1, Y), Put(X + 2, Y, null) };
        var redrawn = new HashSet<HexModel>();
        // Subscribed only after the hexes are set up, so the set holds what the visit redraws,
        // including X, Y, which merely loses its owner from view.
        World.onHexReset += hex => redrawn.Add(hex);

        World.ShowOtherEmpire([new() { ownerId = "other", x = X + 1, y = Y }, new() { ownerId = "other", x = X + 2, y = Y }]);
        Assert.Equal([null, "other", "other"], hexes.Select(hex => hex.playerHex?.ownerId));
        Assert.Equal(hexes.ToHashSet(), redrawn);

        World.ShowOnlyCurrentEmpire();
        Assert.Equal(["test", "test", null], hexes.Select(hex => hex.playerHex?.ownerId));
    }

    [Fact]
    public void AHexRestsFromTheSecondAfterARunForHalfAnHourThatASecondRunDoesNotExtend()
    {
        State.hexCooldownState.SignalRun(RunThrough((X, Y)));
        int end = Now + HexCooldownState.DURATION;
        // The rest does not cover the second of the run itself.
        Assert.False(State.hexCooldownState.HexUnderCooldown(X, Y));

        pilot.Skip(1000);
        State.hexCooldownState.SignalRun(RunThrough((X, Y), (-X, Y)));
        pilot.Skip(1);
        Restart();
        Assert.True(State.hexCooldownState.HexUnderCooldown(X, Y));

        // This lands on the end of the first rest. X, Y is free although the second run passed it
        // 1000 seconds later, whereas -X, Y, first passed then, has 1000 seconds left.
        pilot.Skip(end - Now);
        Assert.False(State.hexCooldownState.HexUnderCooldown(X, Y));
        Assert.True(State.hexCooldownState.HexUnderCooldown(-X, Y));
    }
}
