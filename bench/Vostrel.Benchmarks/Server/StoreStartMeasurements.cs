using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Vostrel.LocalServer;

namespace Vostrel.Benchmarks.Server;

/// <summary>
/// How long the shared server takes to start on the store of a large group of friends, from its launch until it says where it
/// listens. The store is filled through the server's own API, as games would fill it, and is kept in the folder given, so that
/// the starts can be measured again without filling it anew: a start is taken several times while the store is in the page
/// cache, and once after the cache has been dropped, where the system lets this process drop it.
/// </summary>
internal static class StoreStartMeasurements
{
    private const int PlayersByDefault = 120_000;
    private const int RunsByDefault = 400_000;
    private const int PointsARun = 3;
    private const int HexesARun = 3;
    private const int WarmStarts = 6;
    private const int Callers = 16;

    public static void Run(string[] arguments)
    {
        if (arguments is not [var folder, .. var counts])
        {
            Console.Error.WriteLine("measure store FOLDER [PLAYERS RUNS]: the folder to keep the store in, outside the repository.");
            return;
        }

        folder = Path.GetFullPath(folder);
        if (!File.Exists(Path.Combine(folder, "server.db")))
        {
            var (players, runs) = counts is [var p, var r]
                ? (int.Parse(p, CultureInfo.InvariantCulture), int.Parse(r, CultureInfo.InvariantCulture))
                : (PlayersByDefault, RunsByDefault);
            Fill(folder, players, runs).GetAwaiter().GetResult();
        }

        var store = new FileInfo(Path.Combine(folder, "server.db"));
        Console.WriteLine($"Store: {store.Length / 1e6:0} MB");
        Console.WriteLine($"Warm starts: {string.Join(", ", Enumerable.Range(0, WarmStarts).Select(_ => $"{Start(folder):0.00} s"))}");
        Console.WriteLine(DropPageCache() is { } refusal
            ? $"Cold start: not measured, the page cache cannot be dropped here ({refusal})"
            : $"Cold start, after dropping the page cache: {Start(folder):0.00} s");
    }

    /// <summary>Seconds from the launch of the server's process until it listens; then it is stopped as a service would be.</summary>
    private static double Start(string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(LocalServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["VOSTREL_CLIENT_TOKEN"] = "";
        var watch = Stopwatch.StartNew();
        using var server = Process.Start(start)!;
        var errors = server.StandardError.ReadToEndAsync();
        var greeting = server.StandardOutput.ReadLine();
        var seconds = watch.Elapsed.TotalSeconds;
        if (greeting is null || !greeting.StartsWith("Listening on ", StringComparison.Ordinal))
        {
            server.WaitForExit();
            throw new InvalidOperationException($"The server did not start: {errors.Result}");
        }

        using (var stop = Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            stop.WaitForExit();
        }

        server.WaitForExit();
        return seconds;
    }

    /// <returns>Null once the cache is dropped; else why it could not be.</returns>
    private static string? DropPageCache()
    {
        try
        {
            using (var sync = Process.Start("sync"))
            {
                sync.WaitForExit();
            }

            File.WriteAllText("/proc/sys/vm/drop_caches", "3");
            return null;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return refusal.Message;
        }
    }

    /// <summary>Signs every player up and posts their runs, each with a short track, through the server inside this process.</summary>
    private static async Task Fill(string folder, int players, int runs)
    {
        var watch = Stopwatch.StartNew();
        using (var host = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder, PasswordIterations = 1 }))
        using (var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Callers }))
        {
            http.DefaultRequestHeaders.Add("X-Vostrel-Client-Authorization", host.ClientToken);
            var tokens = new string[players];
            await Parallel.ForAsync(0, players, new ParallelOptions { MaxDegreeOfParallelism = Callers }, async (i, _) =>
            {
                var body = $$"""{"email":"player{{i}}@example.org","username":"player{{i}}","password":"measuring"}""";
                await Send(http, host.Origin, "/players", body, "");
                tokens[i] = (string)JsonNode.Parse(await Send(http, host.Origin, "/sessions", body, ""))!["accessToken"]!;
            });
            Console.WriteLine($"{players:N0} players signed up in {watch.Elapsed.TotalSeconds:0} s");

            await Parallel.ForAsync(0, runs, new ParallelOptions { MaxDegreeOfParallelism = Callers }, async (i, _) =>
                await Send(http, host.Origin, "/player/runs", RunOf(i), tokens[i % players]));
            Console.WriteLine($"{runs:N0} runs posted in {watch.Elapsed.TotalSeconds:0} s");
        }
    }

    /// <summary>A walk of a few minutes through a few hexes, as the game posts it.</summary>
    private static string RunOf(int number)
    {
        long startTime = 1_700_000_000 + (number * 3_600L);
        var run = new StringBuilder().Append(CultureInfo.InvariantCulture,
            $$"""{"startTime":{{startTime}},"distanceMeters":1234.5,"durationSeconds":600,"calloriesBurned":80,"maxSpeedMetersPerSecond":3.2,"runHexes":[""");
        for (int hex = 0; hex < HexesARun; hex++)
        {
            run.Append(CultureInfo.InvariantCulture,
                $$"""{{(hex > 0 ? "," : "")}}{"x":{{(number % 1000) + hex}},"y":{{number / 1000}},"time":{{startTime + (hex * 100)}},"speedMetersPerSecond":2.5,"loopHex":{{(hex % 3 == 0 ? "true" : "false")}}}""");
        }

        run.Append("],\"runDataPoints\":[");
        for (int point = 0; point < PointsARun; point++)
        {
            run.Append(CultureInfo.InvariantCulture,
                $$"""{{(point > 0 ? "," : "")}}{"lat":{{50 + (number % 100 * 0.01) + (point * 0.0001)}},"lon":{{14 + (point * 0.0002)}},"velocity":2.7,"timestamp":{{startTime + (point * 50)}},"accuracy":5}""");
        }

        return run.Append("]}").ToString();
    }

    private static async Task<byte[]> Send(HttpClient http, string origin, string path, string body, string accessToken)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{origin}/api{path}")
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        };
        request.Headers.TryAddWithoutValidation("Authorization", accessToken);
        using var response = await http.SendAsync(request);
        return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
    }
}
