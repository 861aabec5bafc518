using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Runs;

namespace Vostrel.LocalServer.Activities;

/// <summary>
/// How large an offered activity can grow on its way back. The game sends it back as a run with the track it was given, and with
/// every hex that the track crosses or encloses. Those hexes all lie in the convex hull of the track, so their number is bounded
/// by the hull's area.
/// </summary>
internal static class ReturnedRun
{
    /// <summary>The longest hex the game writes, {"x":-1000000,…,"loopHex":false}, with its comma.</summary>
    private const int HexBytes = 100;

    /// <summary>The game writes its own speed where the track has none, as up to 14 characters in place of "0".</summary>
    private const int PointGrowthBytes = 16;

    /// <summary>Hexes beyond the hull worth counting: the server's grid is right within a neighbour, and hexes are not points.</summary>
    private const double MarginCells = 2;

    /// <summary>The widest a hex's share of the plane is, in columns, so that one counted per share is never too few.</summary>
    private const double CellSpan = 2;

    /// <summary>An upper bound on the bytes of the run that the game sends back for this activity.</summary>
    public static double MaxBytes(Run offered) =>
        WireFormat.WriteUtf8(offered).Length
        + (double)PointGrowthBytes * offered.RunDataPoints.Count
        + (double)HexBytes * MaxHexes(offered.RunDataPoints);

    private static double MaxHexes(List<TrackPoint> track)
    {
        var hull = Hull([.. track.Select(point => Hex.GridPosition(point.Lat, point.Lon)).Distinct()]);
        var area = 0.0;
        var perimeter = 0.0;
        foreach (var (from, to) in hull.Zip(hull.Skip(1).Append(hull[0])))
        {
            area += (from.Column * to.Row - to.Column * from.Row) / 2;
            perimeter += double.Hypot(to.Column - from.Column, to.Row - from.Row);
        }

        // Each hex near the hull has its share of the plane within this distance of the hull, and the shares do not overlap.
        const double reach = MarginCells + CellSpan;
        return Math.Abs(area) + perimeter * reach + Math.PI * reach * reach;
    }

    /// <summary>The corners of the convex hull in turn, or the one or two points that there are.</summary>
    private static List<(double Column, double Row)> Hull(List<(double Column, double Row)> points)
    {
        if (points.Count < 3)
        {
            return points;
        }

        points.Sort();
        var hull = new List<(double Column, double Row)>(points.Count + 1);
        foreach (var pass in new[] { points, Enumerable.Reverse(points).ToList() })
        {
            var start = hull.Count;
            foreach (var point in pass)
            {
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], point) <= 0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    private static double Turn((double Column, double Row) a, (double Column, double Row) b, (double Column, double Row) c) =>
        (b.Column - a.Column) * (c.Row - a.Row) - (b.Row - a.Row) * (c.Column - a.Column);
}
