/*
 * Posts road and water meshes for hexes and tiles, and checks which of them come back for a block
 * of coordinates and for a tile source. Both tests send the same Triangle and read through the
 * same Block. Restarting the server with another tile folder changes the source that requests
 * without a header belong to, while the stored meshes stay on disk.
 */
namespace Vostrel.LocalServer.Tests;

public sealed class MeshTests : IDisposable
{
    private const string Block = "GET /hexes?minX=-16&minY=-16&maxX=-1&maxY=-1";
    /// <summary>
    /// Only the members of a JSON object, without its braces, so that hexes and tiles can both
    /// embed it.
    /// </summary>
    private const string Triangle = """
        "roadTris":[0,1,2],"roadVertices":[{"x":0,"y":0},{"x":7.2169E-06,"y":0},{"x":0,"y":1E-07}],"waterTris":[],"waterVertices":[]
        """;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_burst_of_meshes_comes_back_exactly_within_inclusive_bounds()
    {
        var game = server.Guest();
        // Posts 18 by 18 hexes at once, from -17 to 0 each way, which leaves a ring just outside
        // Block.
        await Task.WhenAll(from x in Enumerable.Range(-17, 18) from y in Enumerable.Range(-17, 18) select PostHex(game, x, y));
        await PostHex(game, -1, -1);

        var hexes = (await game.Ok(Block)).List("hexes");

        // Both bounds are inclusive, so 16 by 16 hexes match, and posting (-1, -1) twice adds no
        // second one.
        Assert.Equal(256, hexes.Count);
        Assert.Equal(7.2169E-06f, (float)hexes[0].List("roadVertices")[1]["x"]!);
    }

    [Fact]
    public async Task Meshes_of_different_tile_sources_stay_apart()
    {
        const string FindTile = "GET /tile?x=1&y=2&zoom=3";
        var game = server.Guest();
        await PostHex(game, -1, -1);
        await game.Ok(
            "POST /tiles",
            $$"""{"x":1,"y":2,"zoom":3,{{Triangle}},"placeNames":["Oakby"],"placeLocations":[{}],"placeSizes":[1]}""");
        Assert.Empty((await game.Ok(Block, header: ("X-Vostrel-Tile-Source", "https://tiles.example.org"))).List("hexes"));

        server.Restart(tiles: server.Folder);
        Assert.Empty((await game.Ok(Block)).List("hexes"));
        Assert.Equal(404, (await game.Send(FindTile)).Status);

        // Back on the first source, the meshes hidden a moment ago must reappear.
        server.Restart();
        Assert.Single((await game.Ok(Block)).List("hexes"));
        Assert.Equal("Oakby", (string)(await game.Ok(FindTile))["tile"]!.List("placeNames").Single()!);
    }

    private static Task PostHex(TestClient game, int x, int y) =>
        game.Ok("POST /hexes", FormattableString.Invariant($$"""{"x":{{x}},"y":{{y}},{{Triangle}}}"""));
}
