namespace Vostrel.Game.Maps.Backdrop;

/// <summary>Keeps the background tiles for the part of the world that is on screen.</summary>
public sealed class OSMTileHandler(MapTransform map)
{
    public const int MAX_TILE_ZOOM = 11;
    public const int MAX_TILES = 20;

    /// <summary>Oldest first, loaded or not.</summary>
    private readonly List<OSMTileView> _tiles = [];

    private readonly Node _tilesParent = map.GetTransform().AddChild(new Node("Tiles"));

    public void LoadTilesAndUpdate()
    {
        LoadTilesForCurrentView();
        foreach (var tile in _tiles)
            tile.FollowZoom(map.GetZoom());
    }

    public void LoadTilesForCurrentView()
    {
        int zoom = Math.Min(map.GetZoom(), MAX_TILE_ZOOM);
        int n = 1 << zoom;
        map.GetMapEdges(out var topLeft, out var bottomRight);
        for (int x = Math.Max(0, (int)(topLeft.X * n)); x <= Math.Min(n - 1, (int)(bottomRight.X * n)); x++)
        {
            for (int y = Math.Max(0, -(int)(topLeft.Y * n)); y <= Math.Min(n - 1, -(int)(bottomRight.Y * n)); y++)
            {
                if (Find(zoom, x, y) is null)
                    LoadTile(zoom, x, y);
            }
        }
    }

    /// <summary>A tile that fails is dropped, and so asked for again while it is in view; the tile manager spaces the attempts.</summary>
    public void LoadTile(int zoom, int x, int y, Action<OSMTileView>? completion = null)
    {
        var tile = _tilesParent.AddChild(new Node($"OSM tile (zoom {TileKey.Of(zoom, x, y)})")).AddComponent<OSMTileView>();
        _tiles.Add(tile);
        tile.Initialize(zoom, x, y, () => completion?.Invoke(tile), () => UnLoadTile(tile));
        if (_tiles.Count > MAX_TILES)
            UnLoadTile(_tiles[0]);
    }

    public void UnLoadTile(int zoom, int x, int y)
    {
        if (Find(zoom, x, y) is { } tile)
            UnLoadTile(tile);
    }

    private void UnLoadTile(OSMTileView tile)
    {
        _tiles.Remove(tile);
        tile.Node.Destroy();
    }

    private OSMTileView? Find(int zoom, int x, int y)
    {
        foreach (var tile in _tiles)
        {
            if (tile.zoom == zoom && tile.x == x && tile.y == y)
                return tile;
        }

        return null;
    }
}
