/*
 * Ring repeats the first spot at the end, since a LinearRing must be closed: A, B, C becomes A, B,
 * C, A. An empty outline throws.
 */
using NetTopologySuite.Geometries;
using Vostrel.LocalServer.Geography;

namespace Vostrel.LocalServer.Tiles;

/// <summary>Turns the geography's lists of spots into polygons.</summary>
internal static class Shapes
{
    public static LinearRing Ring(IReadOnlyList<Spot> outline) => new([.. outline.Append(outline[0]).Select(ToCoordinate)]);

    public static Polygon Within(Spot[] outline) => new(Ring(outline));

    /// <summary>
    /// Buffer takes a distance to each side, hence half the width.
    /// </summary>
    public static Geometry Along(Spot[] course, double width) =>
        new LineString([.. course.Select(ToCoordinate)]).Buffer(width / 2, quadrantSegments: 2);

    private static Coordinate ToCoordinate(Spot spot) => new(spot.X, spot.Y);
}
