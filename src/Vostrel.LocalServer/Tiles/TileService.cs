using System.Text;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Tiles;

/// <summary>Serves vector tiles to anyone, whatever key they bring.</summary>
internal sealed class TileService
{
    private readonly ITileSource? source;

    /// <param name="tiles">See <see cref="LocalServerOptions.Tiles"/>.</param>
    public TileService(string? tiles)
    {
        if (string.IsNullOrEmpty(tiles))
        {
            source = new InventedTiles();
            SourceName = InventedTiles.Name;
        }
        else if (Uri.TryCreate(tiles, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            // Without the query, which may hold a key.
            SourceName = address.GetLeftPart(UriPartial.Path).TrimEnd('/');
        }
        else
        {
            // A mistyped folder would read as empty land everywhere.
            var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(tiles));
            source = Directory.Exists(folder)
                ? new FolderTiles(folder)
                : throw new DirectoryNotFoundException($"There is no tiles folder {folder}.");
            SourceName = folder;
        }
    }

    public string SourceName { get; }

    public void Map(Api api)
    {
        api.Open("GET /tiles/v3/{z}/{x}/{y}.pbf", GetTile);

        // Tells a game whether the meshes that it has cached are of this map. A hash, since the name may be a private path.
        api.Open("GET /tiles/source", _ => new Content("text/plain", Encoding.UTF8.GetBytes(Tokens.Hash(SourceName))));
    }

    private Content GetTile(Call call)
    {
        var address = new TileAddress(call.RouteInt("z"), call.RouteInt("x"), call.RouteInt("y"));
        return source is not null && address.Exists
            ? new Content("application/x-protobuf", source.Get(address))
            : throw ApiException.NotFound("This server has no such tile.");
    }
}
