using System.Collections;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Runs;

namespace Vostrel.LocalServer.Activities;

/// <summary>
/// Whether an offered activity can come back as a run that the server takes. The game sends it back with the track it was
/// given, and with every hex that the track crosses or closes in: a hex is closed in when no way along the grid's two axes
/// leads from it out of the track's box without crossing the track. The same is done here with the hexes near the track, each
/// with its neighbours, since the server's grid is right within a neighbour; so the count is never too small, and an open
/// track, however long, counts no more than the hexes along it.
/// </summary>
internal static class ReturnedRun
{
    /// <summary>The longest hex the game writes, {"x":-1000000,…,"loopHex":false}, with its comma.</summary>
    private const int HexBytes = 100;

    /// <summary>The game writes its own speed where the track has none, as up to 14 characters in place of "0".</summary>
    private const int PointGrowthBytes = 16;

    /// <summary>The free cells that the game leaves around a track's box.</summary>
    private const int Margin = 2;

    /// <summary>The game closes in nothing within a box larger than this: only a broken track is that large.</summary>
    private const long MaxBoxCells = 64_000_000;

    /// <summary>How far apart, in columns or rows, the positions are that are taken along the track.</summary>
    private const double Step = 0.25;

    /// <summary>The game takes a fix beyond it to be at it.</summary>
    private const float MaxLatitude = 89;

    public static bool Fits(Run offered, long maxBytes)
    {
        var budget = maxBytes - WireFormat.WriteUtf8(offered).Length - (double)PointGrowthBytes * offered.RunDataPoints.Count;
        var maxHexes = budget / HexBytes;
        return maxHexes >= 0 && Hexes(offered.RunDataPoints, maxHexes) <= maxHexes;
    }

    /// <summary>The hexes that the run would come back with, or more; counted only until there are more than the most.</summary>
    private static long Hexes(List<TrackPoint> track, double most)
    {
        var path = new HashSet<(int Q, int R)>();
        foreach (var hex in Near(track))
        {
            foreach (var near in hex.Neighbours().Append(hex))
            {
                path.Add((near.X - (near.Y >> 1), near.Y));
            }

            if (path.Count > most)
            {
                return path.Count;
            }
        }

        if (path.Count == 0)
        {
            return 0;
        }

        long firstQ = path.Min(hex => hex.Q) - Margin;
        long firstR = path.Min(hex => hex.R) - Margin;
        var width = path.Max(hex => hex.Q) + Margin - firstQ + 1;
        var height = path.Max(hex => hex.R) + Margin - firstR + 1;

        // The game's box is at most two cells narrower on each side, its hexes being ours or their neighbours.
        if ((width - 4) * (height - 4) > MaxBoxCells)
        {
            return path.Count;
        }

        var settled = new BitArray(checked((int)(width * height)));
        foreach (var (q, r) in path)
        {
            settled[(int)((q - firstQ) * height + (r - firstR))] = true;
        }

        return width * height - Outside(settled, (int)width, (int)height);
    }

    /// <summary>The hex at every step along the track, as the game walks from fix to fix in a straight line of degrees.</summary>
    private static IEnumerable<Hex> Near(List<TrackPoint> track)
    {
        for (var i = 0; i < track.Count; i++)
        {
            var to = track[i] with { Lat = Math.Clamp(track[i].Lat, -MaxLatitude, MaxLatitude) };
            var from = i > 0 ? track[i - 1] with { Lat = Math.Clamp(track[i - 1].Lat, -MaxLatitude, MaxLatitude) } : to;
            var (fromColumn, fromRow) = Hex.GridPosition(from.Lat, from.Lon);
            var (toColumn, toRow) = Hex.GridPosition(to.Lat, to.Lon);
            var steps = (int)Math.Min(int.MaxValue, Math.Ceiling(Math.Max(Math.Abs(toColumn - fromColumn), Math.Abs(toRow - fromRow)) / Step));
            for (var step = steps == 0 ? 0 : 1; step <= steps; step++)
            {
                var share = steps == 0 ? 1 : (double)step / steps;
                yield return Hex.Near(from.Lat + (to.Lat - from.Lat) * share, from.Lon + (to.Lon - from.Lon) * share);
            }
        }
    }

    /// <summary>Settles every free cell that the corner's cell reaches along the two axes, and counts them.</summary>
    private static long Outside(BitArray settled, int width, int height)
    {
        var reached = 0L;
        var open = new Queue<(int Q, int R)>();
        Reach(0, 0);
        while (open.TryDequeue(out var cell))
        {
            Reach(cell.Q - 1, cell.R);
            Reach(cell.Q + 1, cell.R);
            Reach(cell.Q, cell.R - 1);
            Reach(cell.Q, cell.R + 1);
        }

        return reached;

        void Reach(int q, int r)
        {
            if (q >= 0 && q < width && r >= 0 && r < height && !settled[q * height + r])
            {
                settled[q * height + r] = true;
                reached++;
                open.Enqueue((q, r));
            }
        }
    }
}
