/*
 * Builds Mapbox vector tiles in memory so that tests can feed chosen shapes to the decoder. The
 * chained calls each append one layer with one feature, ToBytes serialises what has been added so
 * far, and Decode hands those bytes to OSMGeneratorTile and requires the parse to succeed. CutOff
 * works on the feature added last, so it has to come after a shape.
 */
using NetTopologySuite.IO.VectorTiles.Mapbox;

namespace Vostrel.Game.Tests.Maps.Tiles;

/// <summary>Writes small vector tiles by hand. Coordinates are x, y pairs in tile units, y pointing south.</summary>
internal sealed class TileSketch
{
    private readonly Tile _tile = new();

    public static int[] Square(int x, int y, int side) => [x, y, x + side, y, x + side, y + side, x, y + side];

    public TileSketch Lake(params int[][] rings) => Add("water", Tile.GeomType.Polygon, rings, ("class", "lake"));

    public TileSketch Road(object roadClass, params int[] line) =>
        Add("transportation", Tile.GeomType.LineString, [line], ("class", roadClass));

    public TileSketch Place(string placeClass, object rank, int x) =>
        Add("place", Tile.GeomType.Point, [[x, 100]], ("class", placeClass), ("name_en", "São Zürich"), ("rank", rank));

    /// <summary>Drops the end of the last feature's geometry, in the middle of a command.</summary>
    public TileSketch CutOff()
    {
        var geometry = _tile.Layers[^1].Features[^1].Geometry;
        // After a road or a place this takes the last point's two parameters and leaves its
        // command without them. After a lake it takes the closing command and the last y.
        geometry.RemoveRange(geometry.Count - 2, 2);
        return this;
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        ProtoBuf.Serializer.Serialize(bytes, _tile);
        return bytes.ToArray();
    }

    public OSMGeneratorTile Decode(int zoom = 12, int x = 0, int y = 0)
    {
        var tile = new OSMGeneratorTile { zoom = zoom, x = x, y = y };
        Assert.True(tile.ParseData(ToBytes()));
        return tile;
    }

    /// <summary>
    /// Moves the sign into the lowest bit, so that small steps either way stay small numbers: 0,
    /// -1, 1, -2 become 0, 1, 2, 3.
    /// </summary>
    private static uint ZigZag(int value) => (uint)((value << 1) ^ (value >> 31));

    private TileSketch Add(string layerName, Tile.GeomType type, int[][] parts, params (string Key, object Value)[] properties)
    {
        var feature = new Tile.Feature { Type = type };
        var layer = new Tile.Layer { Name = layerName, Version = 2, Features = { feature } };
        foreach (var (key, value) in properties)
        {
            // Tags are indexes, so the counts are read before the key and value go in: 0, 0 for
            // the first property and 1, 1 for the second.
            feature.Tags.AddRange((uint)layer.Keys.Count, (uint)layer.Values.Count);
            layer.Keys.Add(key);
            layer.Values.Add(value is int number ? new Tile.Value { IntValue = number } : new Tile.Value { StringValue = (string)value });
        }

        // The pen is not reset between parts, because each point is stored as its step from the
        // one before it across the whole feature.
        var (penX, penY) = (0, 0);
        foreach (int[] part in parts)
        {
            for (int i = 0; i < part.Length; i += 2)
            {
                // A command is its id plus eight times its repeat count: 9 is one MoveTo, 10 is
                // one LineTo.
                feature.Geometry.AddRange(i == 0 ? 9u : 10u, ZigZag(part[i] - penX), ZigZag(part[i + 1] - penY));
                (penX, penY) = (part[i], part[i + 1]);
            }

            if (type == Tile.GeomType.Polygon)
            {
                // One ClosePath, which takes no parameters and leaves the pen where it is.
                feature.Geometry.Add(15);
            }
        }

        _tile.Layers.Add(layer);
        return this;
    }
}
