using System.Text;
using Vostrel.Engine.Network;

namespace Vostrel.Desktop.Hosting;

/// <summary>A game server that runs apart from the game.</summary>
internal static class OutsideServer
{
    /// <summary>
    /// The longest name of a map that is taken, counted in its bytes. Ours is 64 characters long; the name is kept with the
    /// saved meshes and read back at every start, so a server that sends more is broken, and is not believed.
    /// </summary>
    internal const int MaxTileSourceBytes = 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>Names the map that the server hands out, which can change while its address stays the same.</summary>
    /// <param name="wire">Carries the question, as it carries the game's requests.</param>
    /// <param name="refusal">Why the server's answer was not taken; null when it was, or when it gave none.</param>
    /// <returns>The address and the server's name for its map; the address alone when the server gives no name that is taken.</returns>
    public static string AskTileSource(IHttpTransport wire, string origin, out string? refusal)
    {
        refusal = null;
        var answer = wire.SendAsync(new WebRequest("GET", $"{origin}/tiles/source") { Timeout = Patience }).GetAwaiter().GetResult();
        if (answer.StatusCode != 200)
        {
            return origin;
        }

        if (answer.Data.Length > MaxTileSourceBytes)
        {
            refusal = $"[OutsideServer] The server's name for its map is malformed: {answer.Data.Length} bytes, more than "
                + $"{MaxTileSourceBytes}. The map is named by the server's address alone.";
            return origin;
        }

        return $"{origin} {Encoding.UTF8.GetString(answer.Data)}";
    }
}
