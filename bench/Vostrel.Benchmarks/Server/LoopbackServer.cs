using System.Text;
using Vostrel.LocalServer;

namespace Vostrel.Benchmarks.Server;

/// <summary>A local server in a temporary folder, and the means to call it. Any answer but 200 fails the benchmark.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vostrel-bench-");
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly LocalServerHost host;

    /// <param name="realPasswordHashes">Hashes passwords with the server's own work, where that is what is measured.</param>
    public LoopbackServer(bool realPasswordHashes = false)
    {
        var options = new LocalServerOptions { DataFolder = folder.FullName };
        host = LocalServerHost.Start(realPasswordHashes ? options : options with { PasswordIterations = 1 });
        http.DefaultRequestHeaders.Add("X-Vostrel-Client-Authorization", host.ClientToken);
    }

    public async Task<byte[]> Send(HttpMethod method, string path, string? body = null, string accessToken = "")
    {
        using var response = await Ask(method, path, body, accessToken);
        return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
    }

    /// <summary>Sends a request that the server is expected to refuse with the status given, and fails on any other answer.</summary>
    public async Task Refused(int status, HttpMethod method, string path, string? body = null)
    {
        using var response = await Ask(method, path, body, accessToken: "");
        if ((int)response.StatusCode != status)
        {
            throw new InvalidOperationException($"{method} {path} answered {(int)response.StatusCode}, not {status}.");
        }
    }

    private Task<HttpResponseMessage> Ask(HttpMethod method, string path, string? body, string accessToken)
    {
        var request = new HttpRequestMessage(method, $"{host.Origin}/api{path}");
        request.Headers.TryAddWithoutValidation("Authorization", accessToken);
        request.Content = body is null ? null : new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        return http.SendAsync(request);
    }

    public void Dispose()
    {
        http.Dispose();
        host.Dispose();
        folder.Delete(recursive: true);
    }
}
