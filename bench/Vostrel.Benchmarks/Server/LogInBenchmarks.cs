using BenchmarkDotNet.Attributes;

namespace Vostrel.Benchmarks.Server;

/// <summary>
/// A log-in for an address that has no account should take as long as one with a wrong password, a ratio of about 1, or the
/// time of the answer would tell whether the address has an account.
/// </summary>
public class LogInBenchmarks
{
    private LoopbackServer server = null!;

    [GlobalSetup]
    public Task SignUp()
    {
        server = new LoopbackServer(realPasswordHashes: true);
        return server.Send(HttpMethod.Post, "/players", """{"email":"ada@example.org","username":"Ada","password":"the right one"}""");
    }

    [GlobalCleanup]
    public void Stop() => server.Dispose();

    [Benchmark(Baseline = true)]
    public Task WrongPassword() => LogIn("ada@example.org");

    [Benchmark]
    public Task UnknownAddress() => LogIn("nobody@example.org");

    private Task LogIn(string email) =>
        server.Refused(401, HttpMethod.Post, "/sessions", $$"""{"email":"{{email}}","password":"a wrong one"}""");
}
