namespace Vostrel.Game.World.Loading;

/// <summary>Fetches hex meshes from the server, and keeps the first few tiles in a file so that home appears at once.</summary>
public sealed class HexMeshLoadHelper
{
    public const int CACHE_LIMIT = 10;

    private Dictionary<int, List<HexResource>> _cache = [];

    private static string TileSource => Settings.Get("Tiles:Source") ?? "";

    public void Load()
    {
        if (LocalSave.save.GetHexMeshSerializer().Load() is { } saved && saved.source == TileSource)
        {
            _cache = saved.tiles.Where(tile => IsWholeTile(tile.Value)).ToDictionary();
        }
    }

    /// <summary>Writes the file, on heavy saves only: it is large.</summary>
    public void Save()
    {
        if (StateManager.saveHeavy)
        {
            LocalSave.save.GetHexMeshSerializer().Save(new HexMeshCacheFile { source = TileSource, tiles = _cache });
        }
    }

    /// <summary>Gets the records that exist for a tile. A cached tile calls back at once.</summary>
    public void Load(Component host, TileModel tile, Action<List<HexResource>> success, Action<APIError> failure)
    {
        if (GetCache(tile) is { } cached)
        {
            success(cached);
            return;
        }

        Load(host, tile.minX, tile.maxX, tile.minY, tile.maxY, CacheAndSucceed, failure);

        void CacheAndSucceed(List<HexResource> records)
        {
            // Land that nobody has mapped yet has no records, which is nothing to warn of.
            if (records.Count > 0)
            {
                SetCache(tile, records);
            }

            success(records);
        }
    }

    public void Load(
        Component host, int minX, int maxX, int minY, int maxY, Action<List<HexResource>> success, Action<APIError> failure) =>
        HexResource.Find(minX, maxX, minY, maxY, host, success, failure);

    public List<HexResource>? GetCache(TileModel tile) => _cache.GetValueOrDefault(CacheKey(tile));

    public void SetCache(TileModel tile, List<HexResource> resources)
    {
        if (_cache.Count >= CACHE_LIMIT)
        {
            return;
        }

        if (_cache.ContainsKey(CacheKey(tile)))
        {
            Log.Warning("[WorldFetcher] Trying to overwrite cache");
        }
        else if (IsWholeTile(resources))
        {
            _cache.Add(CacheKey(tile), resources);
        }
        else
        {
            Log.Warning("[WorldFetcher] Incorrect number of hexes to cache for tile");
        }
    }

    private static int CacheKey(TileModel tile) => HexKey.Of(tile.tileX, tile.tileY);

    private static bool IsWholeTile(List<HexResource>? records) =>
        records is { Count: TileModel.HEX_COUNT } && records.TrueForAll(record => record is { IsValid: true });
}
