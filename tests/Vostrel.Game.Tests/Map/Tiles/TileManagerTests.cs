/*
 * Runs the game against the pilot's network to check how hexes and background tiles are made from
 * downloaded map tiles, retried after a failure and posted for others. Generate asks for a row of
 * neighbouring hexes, waits until each has either succeeded or failed, and lets one more step pass
 * so that the posts go out. The results gather in _made and _failures over the calls within a
 * test.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Game.Tests.Maps.Tiles;

public sealed class TileManagerTests : IDisposable
{
    /// <summary>The tile of the hexes used here, far from anything that the game loads by itself.</summary>
    private const string Download = "/tiles/v3/12/2177/2047.pbf";

    private const int Row = 6;
    private const int Hexes = 4;

    private readonly GamePilot _pilot = GamePilot.Start();
    private readonly List<HexResource> _made = [];
    private int _failures;

    public TileManagerTests() => _pilot.WaitForGame();

    public static TheoryData<string> Troubles => ["refusal", "error", "stall", "rubbish"];

    public void Dispose() => _pilot.Dispose();

    [Theory]
    [InlineData(Row, new[] { 2047 })]
    [InlineData(58, new[] { 2044, 2045 })] // the top corners reach into the row of tiles above
    public void HexesShareTheDownloadsOfTheirTilesAndArePostedWholeForOthers(int row, int[] tileRows)
    {
        _pilot.Network.DeliversHexMeshes = true;
        string[] downloads = Array.ConvertAll(tileRows, tileRow => $"/tiles/v3/12/2177/{tileRow}.pbf");
        foreach (var download in downloads)
            _pilot.Network.Break(download, new Fault(false, _ => new(200, new TileSketch().Lake(TileSketch.Square(0, 0, 4096)).ToBytes())));

        Generate(row);
        List<HexResource>? shared = null;
        HexResource.Find(-Hexes, -1, row, row, Context.ctx, hexes => shared = hexes, null);
        _pilot.WaitUntil(() => shared != null);

        // Four hexes need the same tile, yet it is fetched once; a row that spans two tiles
        // fetches each once.
        Assert.All(downloads, download => Assert.Single(_pilot.Network.Sent(download)));
        Assert.Equal(Hexes, shared!.Count);
        // The lake fills the whole tile, so each hex is wholly water, which the calculator gives
        // as 2.
        Assert.All(shared, hex => Assert.Equal(2, WaterCoverageCalculator.Calculate(hex.waterVertices, hex.waterTris), 0.001));
    }

    [Theory]
    [MemberData(nameof(Troubles))]
    public void AFailedTileFailsItsHexesTogetherAndIsTriedAgainAfterAPause(string trouble)
    {
        // Only the first download fails, so the second round of requests can succeed.
        _pilot.Network.Break(Download, times: 1, fault: trouble switch
        {
            "refusal" => Fault.Refuse,
            "error" => Fault.Answer(503),
            "stall" => Fault.Drop,
            _ => Fault.Answer(200, "<html>Busy</html>"),
        });

        Generate();
        double failedAt = _pilot.Host.Time;
        Assert.Equal(Hexes, _failures);
        // Hexes that failed must not be posted, or others would receive them empty.
        Assert.DoesNotContain(_pilot.Network.Sent("POST /api/hexes"), post => post.RequestText.Contains($"\"y\":{Row},"));

        Generate();
        Assert.Equal(Hexes, _made.Count);
        // One failed download and one retry, not one for each hex.
        Assert.Equal(2, _pilot.Network.Sent(Download).Count);
        // The second round is asked for at once, so the wait before the retry shows in the host's
        // time.
        Assert.True(_pilot.Host.Time - failedAt > 3);
    }

    [Fact]
    public void ABackgroundTileIsPostedForOthers()
    {
        TileResource? made = null;
        TileResource? shared = null;

        MainManager.osmManager.GenerateTileMesh(10, 552, 355, tile => made = tile, null);
        _pilot.WaitUntil(() => made != null);
        WaitForPosts();
        // Find takes the zoom last, whereas GenerateTileMesh takes it first.
        TileResource.Find(552, 355, 10, Context.ctx, tile => shared = tile, null);
        _pilot.WaitUntil(() => shared != null);

        // Without this, two empty tiles would pass the comparison below.
        Assert.NotEmpty(made!.roadTris);
        Assert.Equal(Json.Write(made), Json.Write(shared!));
    }

    private void Generate(int row = Row)
    {
        // Taken before the requests, so that answers given during the calls count too. After a
        // round of four failures the target is 0 + 4 + 4 = 8.
        int answers = _made.Count + _failures + Hexes;
        for (int x = -Hexes; x < 0; x++)
        {
            MainManager.osmManager.GenerateHexMesh(x, row, _made.Add, () => _failures++);
        }

        _pilot.WaitUntil(() => _made.Count + _failures == answers);
        WaitForPosts();
    }

    /// <summary>A record is posted once it has been written out, a frame after it was made.</summary>
    private void WaitForPosts() => _pilot.Step();
}
