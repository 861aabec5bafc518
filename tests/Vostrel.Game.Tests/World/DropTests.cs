/*
 * Tests the timed chests that appear around the player: how many there may be, how long they live
 * and how they survive restarts. Time is skipped to make chests due or expired, and a short wait
 * afterwards lets the game act on it.
 */
namespace Vostrel.Game.Tests.World;

public sealed class DropTests : WorldTest
{
    private const int LONGEST_INTERVAL = 5400;
    private const int LONGEST_LIFE = 8100;

    private static List<HexModel> Chests => [.. World.GetHexes().Where(hex => hex.foreignHex?.id == Foreigns.TIMED_CHEST)];

    [Fact]
    public void ChestsAppearNearThePlayerButNeverMoreThanThree()
    {
        HexGridMath.PreciseLatLonToXY(MainManager.locationManager.lat, MainManager.locationManager.lon, out int x, out int y);
        TileModel.AreaToTiles(x - 3, x + 3, y - 3, y + 3).ToList().ForEach(LayLand);

        for (int i = 0; i < 5; i++)
        {
            pilot.Skip(LONGEST_INTERVAL);
            pilot.Wait(6);
            // Without an expiry no chest leaves during the next skip, so five rounds press against
            // the limit of three.
            Chests.ForEach(hex => hex.foreignHex!.clearAt = int.MaxValue);
        }

        Assert.Equal(3, Chests.Count);
        Assert.All(Chests, hex => Assert.InRange(Math.Abs(hex.x - x) + Math.Abs(hex.y - y), 1, 3));
    }

    [Fact]
    public void ASavedChestWaitsForItsHexUntilItExpires()
    {
        LayLand();
        State.dropState.CreateDrop(Put(X, Y, null), Foreigns.GetForeign(Foreigns.TIMED_CHEST));
        Restart();
        pilot.Wait(11);
        // The second restart loads what was saved while the hex was not laid; a chest without its
        // hex must not be dropped from that save.
        Restart();
        pilot.Wait(11);

        LayLand();
        pilot.Wait(6);
        Assert.Contains(World.GetHex(X, Y), Chests);

        pilot.Skip(LONGEST_LIFE);
        pilot.Wait(6);
        Assert.DoesNotContain(World.GetHex(X, Y), Chests);
    }

    [Fact]
    public void AChestOpenedJustAfterASaveDoesNotComeBack()
    {
        LayLand();
        State.dropState.CreateDrop(Put(X, Y, null), Foreigns.GetForeign(Foreigns.TIMED_CHEST));
        World.ApplyRunEffects(RunThrough((X, Y)));
        // This save still holds the chest. Collecting it must outlast the wait below, in which the
        // saved chest could be put back.
        State.Save(saveHeavy: false);

        Assert.True(World.CollectForeign(X, Y));
        pilot.Wait(11);

        Assert.Null(World.GetHex(X, Y)!.foreignHex);
    }
}
