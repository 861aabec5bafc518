using NetTopologySuite.IO.VectorTiles.Mapbox;

namespace Vostrel.Game.Maps.Tiles.Decoding;

/// <summary>The layers and features of a tile in the Mapbox Vector Tile format.</summary>
internal sealed class VectorTile
{
    private readonly List<Tile.Layer> _layers;

    private VectorTile(List<Tile.Layer> layers) => _layers = layers;

    /// <summary>Reads a tile, plain or gzipped; null when the bytes are anything else.</summary>
    public static VectorTile? Open(byte[] bytes)
    {
        try
        {
            byte[] plain = bytes is [0x1F, 0x8B, ..] ? OSMGeneratorTile.Decompress(bytes) : bytes;
            var layers = ProtoBuf.Serializer.Deserialize<Tile>(new MemoryStream(plain)).Layers;

            // The reader skips fields it does not know, so rubbish can read as a tile without layers. A real one has no bytes.
            bool isTile = plain.Length == 0 || (layers.Count > 0 && layers.TrueForAll(layer => !string.IsNullOrEmpty(layer.Name)));
            return isTile ? new VectorTile(layers) : null;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The reader has no one exception for malformed data.
            return null;
        }
    }

    /// <summary>The features of one geometry type in the wanted layers. A damaged layer is logged and left out.</summary>
    public IEnumerable<TileFeature> Features(string reader, Tile.GeomType type, Func<string, bool> wantsLayer)
    {
        foreach (var layer in _layers.Where(layer => wantsLayer(layer.Name)))
        {
            if (!layer.Features.TrueForAll(feature => HasSoundTags(layer, feature)))
            {
                Log.Warning($"[{reader}] layer could not be loaded");
                continue;
            }

            foreach (var feature in layer.Features.Where(feature => feature.Type == type))
            {
                yield return new TileFeature(layer, feature);
            }
        }
    }

    private static bool HasSoundTags(Tile.Layer layer, Tile.Feature feature)
    {
        var tags = feature.Tags;
        for (int i = 0; i < tags.Count; i += 2)
        {
            if (i + 1 == tags.Count || tags[i] >= layer.Keys.Count || tags[i + 1] >= layer.Values.Count)
            {
                return false;
            }
        }

        return true;
    }
}
