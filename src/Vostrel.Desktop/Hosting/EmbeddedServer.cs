using System.Data.Common;
using Vostrel.Desktop.Configuration;
using Vostrel.LocalServer;

namespace Vostrel.Desktop.Hosting;

/// <summary>The local server inside the game's own process, on a free loopback port. It can outlive a launch of the game.</summary>
/// <param name="adjust">Has the last word on the server's options.</param>
public sealed class EmbeddedServer(Func<LocalServerOptions, LocalServerOptions> adjust) : IDisposable
{
    private const string Folder = "server";

    /// <summary>Null until a game has needed it.</summary>
    public LocalServerHost? Host { get; private set; }

    public void Dispose() => Host?.Dispose();

    /// <summary>Stops the server, which the next game that needs it starts again, on its data as it then finds it.</summary>
    public void Stop()
    {
        Host?.Dispose();
        Host = null;
    }

    /// <exception cref="IOException">The server's data cannot be used.</exception>
    internal LocalServerHost Start(GameSettings settings)
    {
        try
        {
            return Host ??= LocalServerHost.Start(adjust(new LocalServerOptions
            {
                DataFolder = Path.Join(settings.DataPath, Folder),
                ClientToken = settings.ClientToken,
                Tiles = settings.TileService ?? settings.TilesPath,
            }));
        }
        catch (Exception failure) when (failure is IOException or DbException or UnauthorizedAccessException)
        {
            throw new IOException($"The local server cannot start: {failure.Message}", failure);
        }
    }
}
