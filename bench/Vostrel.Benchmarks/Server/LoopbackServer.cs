using System.Text;
using Vostrel.LocalServer;

namespace Vostrel.Benchmarks.Server;

/// <summary>A local server in a temporary folder, and the means to call it. Any answer but 200 fails the benchmark.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vostrel-bench-");
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly LocalServerHost host;

    public LoopbackServer()
    {
        host = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder.FullName, PasswordIterations = 1 });
        http.DefaultRequestHeaders.Add("X-Vostrel-Client-Authorization", host.ClientToken);
    }

    public async Task<byte[]> Send(HttpMethod method, string path, string? body = null, string accessToken = "")
    {
        using var request = new HttpRequestMessage(method, $"{host.Origin}/api{path}");
        request.Headers.TryAddWithoutValidation("Authorization", accessToken);
        request.Content = body is null ? null : new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        using var response = await http.SendAsync(request);
        return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
    }

    public void Dispose()
    {
        http.Dispose();
        host.Dispose();
        folder.Delete(recursive: true);
    }
}
