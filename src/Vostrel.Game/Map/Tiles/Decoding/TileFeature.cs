using NetTopologySuite.IO.VectorTiles.Mapbox;

namespace Vostrel.Game.Maps.Tiles.Decoding;

/// <summary>One feature of a vector tile: its properties, and its outline in tile units with y pointing north.</summary>
internal readonly struct TileFeature(Tile.Layer layer, Tile.Feature feature)
{
    public enum Command
    {
        MoveTo = 1,
        LineTo = 2,
        ClosePath = 7,
    }

    /// <summary>A command, and where it leaves the pen.</summary>
    public readonly record struct Step(Command Command, Vector2D Point);

    /// <summary>A command integer holds the command in its low bits, and how often to repeat it in the rest.</summary>
    private const int COMMAND_BITS = 3;

    public bool Has(string key) => ValueOf(key) != null;

    /// <summary>A property's text; null when it is absent or of another type.</summary>
    public string? Text(string key) => ValueOf(key) is { HasStringValue: true } value ? value.StringValue : null;

    /// <summary>The pen's steps. Geometry that is cut off has none, which skips the feature.</summary>
    /// <param name="everyCommandMoves">Reads coordinates after any command, as for a point.</param>
    public List<Step> ReadSteps(bool everyCommandMoves = false)
    {
        var integers = feature.Geometry;
        var steps = new List<Step>(integers.Count / 2);
        var pen = Vector2D.Zero;
        for (int next = 0; next < integers.Count;)
        {
            uint header = integers[next++];
            var command = (Command)(header & ((1 << COMMAND_BITS) - 1));
            uint count = header >> COMMAND_BITS;
            if (!everyCommandMoves && command is not (Command.MoveTo or Command.LineTo))
            {
                steps.Add(new Step(command, pen));
                continue;
            }

            if (count > (integers.Count - next) / 2)
            {
                return [];
            }

            for (; count > 0; count--, next += 2)
            {
                pen += new Vector2D(ZigZag(integers[next]), -ZigZag(integers[next + 1]));
                steps.Add(new Step(command, pen));
            }
        }

        return steps;
    }

    private static long ZigZag(long value) => (value >> 1) ^ -(value & 1);

    private Tile.Value? ValueOf(string key)
    {
        var tags = feature.Tags;
        for (int i = 0; i < tags.Count; i += 2)
        {
            if (layer.Keys[(int)tags[i]] == key)
            {
                return layer.Values[(int)tags[i + 1]];
            }
        }

        return null;
    }
}
