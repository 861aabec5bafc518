using System.Text;
using Vostrel.Engine.Network;

namespace Vostrel.Desktop.Hosting;

/// <summary>A game server that runs apart from the game.</summary>
internal static class OutsideServer
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>Names the map that the server hands out, which can change while its address stays the same.</summary>
    public static string AskTileSource(string origin)
    {
        using var wire = new HttpTransport();
        var answer = wire.SendAsync(new WebRequest("GET", $"{origin}/tiles/source") { Timeout = Patience }).GetAwaiter().GetResult();
        return answer.StatusCode == 200 ? $"{origin} {Encoding.UTF8.GetString(answer.Data)}" : origin;
    }
}
