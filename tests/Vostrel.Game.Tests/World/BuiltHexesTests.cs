namespace Vostrel.Game.Tests.World;

/// <summary>The hexes with buildings, which the game looks through in place of the whole empire, follow every change to it.</summary>
public sealed class BuiltHexesTests : WorldTest
{
    public BuiltHexesTests()
    {
        for (int x = 0; x < 5; x++)
        {
            World.AddCP(X + x, Y, 1);
        }
    }

    [Fact]
    public void TheyFollowBuildingsPlacedMovedAndRemovedAndHexesGainedAndLost()
    {
        Assert.Empty(World.GetBuiltHexes());
        World.AddBuilding(X + 3, Y, Buildings.FARM, 0);
        World.AddBuilding(X + 1, Y, Buildings.FARM, 0);
        Assert.Equal([1, 3], Built());

        World.MoveBuilding(X + 3, Y, X + 4, Y);
        Assert.Equal([1, 4], Built());

        // A removed building leaves its model on the hex, which is saved with it.
        World.RemoveBuilding(X + 1, Y);
        Assert.Equal([1, 4], Built());
        Assert.Equal(X + 4, World.FindBuiltHex(hex => hex.Holds(Buildings.FARM))!.x);

        // A hex that joins at the end, built on at once, and one that leaves.
        World.AddCP(X + 9, Y, 1);
        World.AddBuilding(X + 9, Y, Buildings.FARM, 0);
        World.AddCP(X + 4, Y, -1);
        World.AddCP(X + 1, Y, -1);
        Assert.Equal([9], Built());
        Assert.Same(World.GetPlayerHex(X + 9, Y), World.FindBuiltHex(hex => hex.building == Buildings.FARM));

        // The list is the caller's too: a hex added to it straight is found, and so is a list emptied and filled again.
        var empire = World.GetEmpire();
        empire.Add(new PlayerHexModel { x = X + 20, y = Y, district = 0, building = Buildings.FARM, CP = 1 });
        Assert.Equal([9, 20], Built());
        empire.Clear();
        empire.Add(new PlayerHexModel { x = X + 30, y = Y, district = 0, building = Buildings.FARM, CP = 1 });
        Assert.Equal([30], Built());
    }

    private static int[] Built() => [.. World.GetBuiltHexes().Select(hex => hex.x - X)];
}
