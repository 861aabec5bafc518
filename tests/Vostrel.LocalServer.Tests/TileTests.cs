/*
 * Checks the drawn map tiles by decoding them, and then how the server hands out tiles over HTTP.
 * The drawing tests need no server: they decode tiles at chosen addresses and look at their
 * classes, shapes and water, or ask Waters whether a hex is dry. Only the last test starts a
 * server, first with drawn tiles and then with a folder of files.
 */
using System.Net;
using Vostrel.LocalServer.Geography;
using Vostrel.LocalServer.Tiles;

namespace Vostrel.LocalServer.Tests;

public sealed class TileTests
{
    private static readonly TileAddress Home = DecodedTile.AddressOf(12, default);

    [Fact]
    public void The_home_town_has_streets_and_water_but_dry_land_to_start_on()
    {
        var tile = new DecodedTile(Home);
        Assert.Superset(new HashSet<string> { "primary", "minor", "path", "lake", "river", "town" }, tile.Classes.ToHashSet());

        // The starting hex and its neighbours must all be dry, so that a player can move off in
        // any direction.
        var start = Hex.Near(HomeTown.Latitude, HomeTown.Longitude);
        Assert.All(start.Neighbours().Append(start), hex => Assert.True(new Waters().IsDry(hex)));
        // Drawing the same address twice must give the same bytes.
        Assert.Equal(InventedTiles.Draw(Home), InventedTiles.Draw(Home));
    }

    [Fact]
    public void Tiles_of_every_zoom_are_valid_from_pole_to_pole()
    {
        for (var zoom = 1; zoom <= 12; zoom++)
        {
            // The highest index at this zoom, such as 4095 at zoom 12. The tiles tried are two
            // opposite corners and two in between, there (1365, 1638) and (3276, 2047); at zoom 1
            // those two fall together with (0, 0).
            var last = (1 << zoom) - 1;
            foreach (var (x, y) in new[] { (0, 0), (last, last), (last / 3, last * 2 / 5), (last * 4 / 5, last / 2) })
            {
                var tile = new DecodedTile(new TileAddress(zoom, x, y));
                Assert.All(tile.Shapes("water"), water => Assert.True(water.IsValid && water.Area > 0));
            }
        }
    }

    [Theory]
    [InlineData(12, "transportation")]
    [InlineData(12, "water")]
    [InlineData(10, "transportation")]
    [InlineData(9, "water")]
    public void What_leaves_one_tile_enters_the_next(int zoom, string layer)
    {
        var first = DecodedTile.AddressOf(zoom, default);
        // The width in degrees of one step when a tile is divided into 4096, about 0.0000215 at
        // zoom 12.
        var unit = 360.0 / (1 << zoom) / 4096;
        var crossings = 0;
        // The tile itself and the ones directly above and below it.
        foreach (var west in Enumerable.Range(-1, 3).Select(step => first with { Y = first.Y + step }))
        {
            // The longitude of the tile's eastern edge: at zoom 1, tile 0 ends at 1 * 360 / 2 -
            // 180 = 0.
            var border = (west.X + 1) * 360.0 / (1 << zoom) - 180;
            var leaving = Crossings(west, border);
            var entering = Crossings(west with { X = west.X + 1 }, border);
            // Up to a tenth of these may lack a partner within two units. The division is whole,
            // so fewer than ten crossings allow none.
            crossings += leaving.Count;

            // Rounding now and then puts a corner on the border from one side only.
            Assert.InRange(leaving.Count(a => !entering.Exists(b => Math.Abs(a - b) < 2 * unit)), 0, leaving.Count / 10);
        }

        // Without this the test would pass on tiles where nothing reaches the border.
        Assert.NotEqual(0, crossings);

        // The latitudes of all corners that lie within half a unit of the border.
        List<double> Crossings(TileAddress address, double border) =>
        [
            .. new DecodedTile(address).Shapes(layer).SelectMany(shape => shape.Coordinates)
                .Where(point => Math.Abs(point.X - border) < unit / 2)
                .Select(point => point.Y),
        ];
    }

    [Theory]
    [InlineData(48.1109, 14.3120, 8, true)]
    [InlineData(HomeTown.Latitude, HomeTown.Longitude, 1, false)]
    [InlineData(-42, -122, 1, true)]
    public void Land_and_water_agree_across_zooms(double latitude, double longitude, int firstZoom, bool isWater)
    {
        // Starts at the first zoom for which the case makes a claim: the first place is checked
        // only from zoom 8 on.
        for (var zoom = firstZoom; zoom <= 12; zoom++)
        {
            var tile = new DecodedTile(DecodedTile.AddressOf(zoom, Spot.Of(latitude, longitude)));
            Assert.Equal(isWater, tile.IsWater(latitude, longitude));
        }
    }

    [Fact]
    public void Most_of_the_inhabited_latitudes_are_land()
    {
        var waters = new Waters();
        // A grid of 40 by 59 places, from latitude -54 to 63 in steps of 3 and longitude -174 to
        // 174 in steps of 6.
        var places = (from y in Enumerable.Range(-18, 40) from x in Enumerable.Range(-29, 59) select Hex.Near(y * 3, x * 6)).ToList();
        Assert.InRange(places.Count(waters.IsDry) / (double)places.Count, 0.55, 0.9);
    }

    [Fact]
    public async Task A_folder_is_served_as_it_is_with_empty_tiles_for_what_it_lacks()
    {
        using var server = new TestServer();
        Assert.Equal(InventedTiles.Draw(Home), await TestClient.Http.GetByteArrayAsync(Address($"12/{Home.X}/{Home.Y}")));

        var tiles = Path.Combine(server.Folder, "tiles");
        // Restart disposes the running host before the new one fails to start, so nothing is
        // served until the next Restart.
        Assert.Throws<DirectoryNotFoundException>(() => server.Restart(tiles));
        // These bytes are no real tile, which shows that files are passed on without being
        // decoded.
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(tiles, "3", "1")).FullName, "2.pbf"), [1, 2, 3]);
        server.Restart(tiles);

        Assert.Equal([1, 2, 3], await TestClient.Http.GetByteArrayAsync(Address("3/1/2")));
        Assert.Empty(await TestClient.Http.GetByteArrayAsync(Address("3/2/1")));
        // At zoom 3 the indexes run from 0 to 7, so 8 is no tile at all and gets 404, where a
        // valid tile without a file gets an empty answer.
        Assert.Equal(HttpStatusCode.NotFound, (await TestClient.Http.GetAsync(Address("3/8/1"))).StatusCode);

        // Reads the origin at each call, because a restart replaces the host.
        string Address(string tile) => $"{server.Host.Origin}/tiles/v3/{tile}.pbf?key=any";
    }
}
