using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Triangulate.Polygon;
using NetTopologySuite.Triangulate.Tri;

namespace Vostrel.Game.Maps.Tiles.Decoding;

/// <summary>Fills polygons with triangles.</summary>
public static class Triangulation
{
    /// <summary>Gives clockwise triangles that share their corners; none for a polygon that is beyond repair.</summary>
    public static void Triangulate(
        List<Vector2D> points, IEnumerable<List<Vector2D>> holes, out List<int> indices, out List<Vector2D> vertices)
    {
        indices = [];
        vertices = [];
        var known = new Dictionary<Vector2D, int>();
        foreach (var corner in TrianglesOf(new Polygon(ToRing(points), [.. holes.Select(ToRing)])).SelectMany(ClockwiseCorners))
        {
            if (known.TryAdd(corner, vertices.Count))
            {
                vertices.Add(corner);
            }

            indices.Add(known[corner]);
        }
    }

    /// <summary>The even-odd test: a ray from inside crosses the ring an odd number of times.</summary>
    public static bool IsPointInPolygon(Vector2D point, List<Vector2D> ring)
    {
        if (ring.Count < 3)
        {
            return false;
        }

        bool inside = false;
        var previous = ring[^1];
        foreach (var current in ring)
        {
            if ((point.Y < current.Y) != (point.Y < previous.Y)
                && point.X < current.X + (point.Y - current.Y) * (previous.X - current.X) / (previous.Y - current.Y))
            {
                inside = !inside;
            }

            previous = current;
        }

        return inside;
    }

    private static IList<Tri> TrianglesOf(Polygon polygon)
    {
        try
        {
            // Simplifying a shore for a tile often makes it touch or cross itself, which the triangulator cannot take.
            var sound = polygon.IsValid ? polygon : GeometryFixer.Fix(polygon);
            return sound.IsEmpty ? [] : new ConstrainedDelaunayTriangulator(sound).GetTriangles();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning($"[Triangulation] Left out a polygon: {exception.Message}");
            return [];
        }
    }

    private static LinearRing ToRing(List<Vector2D> points) =>
        new([.. points.Append(points[0]).Select(point => new Coordinate(point.X, point.Y))]);

    private static Vector2D[] ClockwiseCorners(Tri triangle)
    {
        var (a, b, c) = (Corner(0), Corner(1), Corner(2));
        bool clockwise = (b.X - a.X) * (c.Y - a.Y) < (c.X - a.X) * (b.Y - a.Y);
        return clockwise ? [a, b, c] : [c, b, a];

        Vector2D Corner(int index) => new(triangle.GetCoordinate(index).X, triangle.GetCoordinate(index).Y);
    }
}
