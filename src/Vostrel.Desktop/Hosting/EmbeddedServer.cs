using Vostrel.Desktop.Configuration;

namespace Vostrel.Desktop.Hosting;

/// <summary>The local server inside the game's own process, on a free loopback port.</summary>
public sealed class EmbeddedServer(TimeProvider clock) : IDisposable
{
    // TODO: start the local server.
    public void Connect(GameSettings settings) => _ = clock;

    public void Dispose()
    {
    }
}
