/*
 * Measures a game's periodic round of seven requests against one loopback server, for a hundred
 * players in turn and then together. Setup signs the players up and keeps their access tokens,
 * which both benchmarks replay through the same round, so each run makes 700 requests. The server
 * and its players last from setup to cleanup, so later runs meet what earlier ones stored.
 */
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;

namespace Vostrel.Benchmarks.Server;

/// <summary>A hundred games each make one round of their periodic requests. All at once, they must meet no error.</summary>
public class SyncBenchmarks
{
    private const int Games = 100;
    private const int EmpireHexes = 200;
    private const int Buildings = 30;

    private static readonly string Empire =
        Repeat(EmpireHexes, i => $$"""{"x":{{i}},"y":5,"buildingType":"0","districtType":"-1","capturePoints":2}""");

    /// <summary>
    /// The data field is JSON text inside a JSON string; the raw literal passes its backslashes
    /// through, which keeps the inner quotes escaped.
    /// </summary>
    private static readonly string Structures = Repeat(Buildings, i => $$"""{"x":{{i}},"y":5,"type":2,"data":"{\"level\":1}"}""");

    private LoopbackServer server = null!;
    private string[] tokens = [];

    [GlobalSetup]
    public async Task Start()
    {
        server = new LoopbackServer();
        tokens = await Task.WhenAll(Enumerable.Range(0, Games).Select(SignUp));
    }

    [GlobalCleanup]
    public void Stop() => server.Dispose();

    [Benchmark(Baseline = true)]
    public async Task OneAfterAnother()
    {
        foreach (var token in tokens)
        {
            await Sync(token);
        }
    }

    [Benchmark]
    public Task AllAtOnce() => Task.WhenAll(tokens.Select(Sync));

    private static string Repeat(int count, Func<int, string> entry) =>
        $"[{string.Join(',', Enumerable.Range(0, count).Select(entry))}]";

    private async Task<string> SignUp(int number)
    {
        var body = $$"""{"email":"{{number}}@example.org","username":"player{{number}}","password":"benchmark"}""";
        await server.Send(HttpMethod.Post, "/players", body);
        return (string)JsonNode.Parse(await server.Send(HttpMethod.Post, "/sessions", body))!["accessToken"]!;
    }

    private async Task Sync(string token)
    {
        var account = JsonNode.Parse(await server.Send(HttpMethod.Get, "/account", accessToken: token))!["account"]!;
        // Parsed anew for each round, because a JsonNode can have only one parent.
        account["playerHexes"] = JsonNode.Parse(Empire);
        await server.Send(HttpMethod.Put, "/account", account.ToJsonString(), token);
        await server.Send(HttpMethod.Put, "/structures", $$"""{"structures":{{Structures}}}""", token);
        await server.Send(HttpMethod.Put, "/items", """{"items":[{"type":5,"quantity":3}]}""", token);
        await server.Send(HttpMethod.Post, "/player/gems", """{"gemAmount":1,"eventType":"chest"}""", token);
        await server.Send(HttpMethod.Post, "/leaderboards", """{"category":"leagues","score":100}""", token);
        await server.Send(HttpMethod.Get, "/player/seasons", accessToken: token);
    }
}
