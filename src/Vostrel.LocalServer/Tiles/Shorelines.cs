using NetTopologySuite.Geometries;
using Vostrel.LocalServer.Geography;
using PointLocation = NetTopologySuite.Algorithm.PointLocation;

namespace Vostrel.LocalServer.Tiles;

/// <summary>
/// Finds the water in a field of heights by marching squares. Neighbouring tiles sample the same points along their common
/// edge, so their shores meet.
/// </summary>
internal sealed class Shorelines
{
    private const int Squares = 96;

    // One more square on each side has dry ground at its outer corners, which closes every shore outside the tile.
    private const int Side = Squares + 3;

    private readonly Spot origin;
    private readonly double spacing;
    private readonly double[] heights = new double[Side * Side];

    /// <summary>For each crossing of a shore, the one that follows it.</summary>
    private readonly Dictionary<Crossing, Crossing> onward = [];

    private Shorelines(Area area, Func<Spot, double, double> height)
    {
        spacing = area.Size / Squares;
        origin = area.Grown(spacing).Corner;
        for (var sample = 0; sample < heights.Length; sample++)
        {
            var onRim = sample % Side is 0 or Side - 1 || sample / Side is 0 or Side - 1;
            heights[sample] = onRim ? 1 : height(Position(sample), spacing);
        }

        for (var y = 0; y < Side - 1; y++)
        {
            for (var x = 0; x < Side - 1; x++)
            {
                March(y * Side + x);
            }
        }
    }

    /// <summary>The waters of an area, with their islands. They may overhang it.</summary>
    /// <param name="height">The height at a spot, for a given distance between samples; negative under water.</param>
    public static IEnumerable<Polygon> Trace(Area area, Func<Spot, double, double> height)
    {
        var rings = new Shorelines(area, height).Rings().ToLookup(ring => ring.IsCCW);
        var shores = rings[true].OrderBy(shore => shore.EnvelopeInternal.Area).ToList();
        var islands = rings[false].ToLookup(island => shores.Find(shore =>
            shore.EnvelopeInternal.Contains(island.EnvelopeInternal)
            && PointLocation.IsInRing(island.Coordinate, shore.CoordinateSequence)));
        return shores.Select(shore => new Polygon(shore, [.. islands[shore]]));
    }

    private Spot Position(int sample) => origin + new Spot(sample % Side, sample / Side) * spacing;

    // Going round a square, a shore starts where water is left and ends where it was entered.
    private void March(int first)
    {
        ReadOnlySpan<int> corners = [first, first + 1, first + Side + 1, first + Side];
        for (var side = 0; side < 4; side++)
        {
            if (heights[corners[side]] >= 0 || heights[corners[(side + 1) % 4]] < 0)
            {
                continue;
            }

            var entry = side;
            while (heights[corners[(entry + 3) % 4]] < 0)
            {
                entry = (entry + 3) % 4;
            }

            onward[new Crossing(corners[side], corners[(side + 1) % 4])] = new Crossing(corners[entry], corners[(entry + 3) % 4]);
        }
    }

    private IEnumerable<LinearRing> Rings()
    {
        foreach (var start in onward.Keys.ToArray())
        {
            var outline = new List<Spot>();
            for (var crossing = start; onward.Remove(crossing, out var next); crossing = next)
            {
                // Kept off the samples themselves, so that rounding cannot make two shores touch.
                var share = Math.Clamp(heights[crossing.Wet] / (heights[crossing.Wet] - heights[crossing.Dry]), 0.05, 0.95);
                outline.Add(Position(crossing.Wet) * (1 - share) + Position(crossing.Dry) * share);
            }

            if (outline.Count > 0)
            {
                yield return Shapes.Ring(outline);
            }
        }
    }

    /// <summary>Two neighbouring samples with a shore between them.</summary>
    private readonly record struct Crossing(int Wet, int Dry);
}
