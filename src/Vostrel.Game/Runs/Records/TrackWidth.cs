using Vostrel.Game.World.Grid;

namespace Vostrel.Game.Runs.Records;

/// <summary>
/// The greatest distance from a point of one sample of a track to a later point of another, as comparing every such pair
/// gives it, in time that grows with the track rather than with its pairs.
/// </summary>
/// <remarks>
/// The track is halved, and its halves halved, down to pieces of a few points. Any pair but those within one of the smallest
/// pieces joins the first half of some piece to its second half, where their order no longer matters. The farthest point of
/// a set from any position is a corner of the set's convex hull. So is the farthest point from a set of a position, while the
/// metres to it grow convexly with the set's positions, as they do over any land small beside the earth's curve. So only the
/// halves' corners are compared, and of those only stretches whose bounding boxes could still beat the best pair found; where
/// the land is too wide for that, every point of the first half is. The largest pieces go first: their pairs are likely the
/// farthest, and the boxes of the smaller ones then mostly fall short of them.
/// </remarks>
internal static class TrackWidth
{
    /// <summary>Points of the smallest pieces.</summary>
    private const int PIECE = 8;

    /// <summary>Pairs below which two stretches are compared outright.</summary>
    private const int FEW_PAIRS = 64;

    /// <summary>More than single precision can err by in working out one distance.</summary>
    private const double ROUNDING = 1e-5;

    private const double DEGREES_TO_RADIANS = Math.PI / 180;

    /// <param name="step">Points i = 0, step, 2 step, ... are compared with points j = i + 1, i + 1 + step, ...</param>
    /// <returns>Metres; 0 without a pair, and not a number when a position is not finite.</returns>
    public static float Widest(List<RunPointModel> path, int step)
    {
        // The m-th of the later sample follows the k-th of the earlier one when m ≥ k.
        int count = (path.Count - 2 + step) / step;
        if (path.Count < 2 || count == 0)
            return 0;

        var firsts = new Spot[count];
        var seconds = new Spot[count];
        for (int k = 0; k < count; k++)
        {
            firsts[k] = Spot.Of(path[k * step]);
            seconds[k] = Spot.Of(path[k * step + 1]);
            if (!firsts[k].IsFinite || !seconds[k].IsFinite)
                return float.NaN;
        }

        // The hulls of the pieces, from the smallest up to halves of the whole.
        var corners = new Corners(4 * count);
        var levels = new List<(Hull[] Firsts, Hull[] Seconds)>();
        int pieces = (count + PIECE - 1) / PIECE;
        var firstHulls = new Hull[pieces];
        var secondHulls = new Hull[pieces];
        Span<Spot> piecePoints = stackalloc Spot[PIECE];
        for (int piece = 0; piece < pieces; piece++)
        {
            int from = piece * PIECE, length = Math.Min(count, from + PIECE) - from;
            firstHulls[piece] = corners.HullOf(Sorted(firsts.AsSpan(from, length), piecePoints));
            secondHulls[piece] = corners.HullOf(Sorted(seconds.AsSpan(from, length), piecePoints));
        }

        levels.Add((firstHulls, secondHulls));
        while (firstHulls.Length > 2)
        {
            int wholes = (firstHulls.Length + 1) / 2;
            var firstWholes = new Hull[wholes];
            var secondWholes = new Hull[wholes];
            for (int whole = 0; whole < wholes; whole++)
            {
                int left = 2 * whole, right = left + 1;
                (firstWholes[whole], secondWholes[whole]) = right == firstHulls.Length
                    ? (firstHulls[left], secondHulls[left])
                    : (corners.Joined(firstHulls[left], firstHulls[right]), corners.Joined(secondHulls[left], secondHulls[right]));
            }

            levels.Add((firstHulls = firstWholes, secondHulls = secondWholes));
        }

        // The largest pieces first, whose pairs are likely the farthest, so that the smaller ones are mostly passed over.
        float best = 0;
        for (int level = levels.Count - 1, width = PIECE << level; level >= 0; level--, width /= 2)
        {
            var (halvesOfFirsts, halvesOfSeconds) = levels[level];
            for (int left = 0; left + 1 < halvesOfFirsts.Length; left += 2)
            {
                var leftPoints = firsts.AsSpan(left * width, width);
                best = Across(leftPoints, halvesOfFirsts[left], halvesOfSeconds[left + 1], corners, best);
            }
        }

        for (int piece = 0; piece < pieces; piece++)
        {
            if (levels[0].Firsts[piece].Box.Reach(levels[0].Seconds[piece].Box) <= best)
                continue;

            int from = piece * PIECE, to = Math.Min(count, from + PIECE);
            for (int k = from; k < to; k++)
            {
                for (int m = k; m < to; m++)
                    best = Math.Max(best, firsts[k].MetresTo(seconds[m]));
            }
        }

        return best;
    }

    /// <summary>The best of <paramref name="best"/> and the pairs from the first half of a piece to its second half.</summary>
    private static float Across(ReadOnlySpan<Spot> firstHalf, Hull firstCorners, Hull secondCorners, Corners corners, float best)
    {
        if (firstCorners.Box.Reach(secondCorners.Box) <= best)
            return best;

        var firsts = firstCorners.Box.GrowsConvexlyTowards(secondCorners.Box) ? corners.Of(firstCorners) : firstHalf;
        return Farthest(firsts, corners.Of(secondCorners), best);
    }

    /// <summary>The best of <paramref name="best"/> and the pairs from the one stretch to the other, halving the longer while it might hold a better one.</summary>
    private static float Farthest(ReadOnlySpan<Spot> firsts, ReadOnlySpan<Spot> seconds, float best)
    {
        if (firsts.Length * seconds.Length <= FEW_PAIRS)
        {
            foreach (var first in firsts)
            {
                foreach (var second in seconds)
                    best = Math.Max(best, first.MetresTo(second));
            }

            return best;
        }

        if (Box.Of(firsts).Reach(Box.Of(seconds)) <= best)
            return best;

        if (firsts.Length >= seconds.Length)
        {
            int half = firsts.Length / 2;
            best = Farthest(firsts[..half], seconds, best);
            return Farthest(firsts[half..], seconds, best);
        }
        else
        {
            int half = seconds.Length / 2;
            best = Farthest(firsts, seconds[..half], best);
            return Farthest(firsts, seconds[half..], best);
        }
    }

    private static Span<Spot> Sorted(ReadOnlySpan<Spot> points, Span<Spot> into)
    {
        var sorted = into[..points.Length];
        points.CopyTo(sorted);
        sorted.Sort(default(WestToEast));
        return sorted;
    }

    private static void Merge(ReadOnlySpan<Spot> some, ReadOnlySpan<Spot> others, Span<Spot> into)
    {
        var order = default(WestToEast);
        for (int i = 0, j = 0, k = 0; k < some.Length + others.Length; k++)
            into[k] = j == others.Length || (i < some.Length && order.Compare(some[i], others[j]) <= 0) ? some[i++] : others[j++];
    }

    /// <summary>Positive for a turn to the left from a through b to c.</summary>
    private static double Turn(Spot a, Spot b, Spot c) =>
        ((double)b.Lon - a.Lon) * ((double)c.Lat - a.Lat) - ((double)b.Lat - a.Lat) * ((double)c.Lon - a.Lon);

    /// <summary>
    /// The corners of a convex hull with no three in a line, in turn round it: from the westernmost along the south side to
    /// the easternmost (the first <see cref="South"/>), then back along the north side. And the box round them. The corners
    /// themselves are kept by <see cref="Corners"/>.
    /// </summary>
    private readonly record struct Hull(int Start, int Count, int South, Box Box);

    /// <summary>
    /// The corners of every hull of a track, one after another in a few large arrays. Tens of thousands of small arrays, one
    /// for each hull, would be moved by every young collection while the work lasts, and then kept by the next ones for as
    /// long as the large arrays of hulls that referred to them were not yet collected themselves.
    /// </summary>
    private sealed class Corners(int capacity)
    {
        private Spot[] _kept = new Spot[Math.Max(capacity, 16)];
        private Spot[] _work = new Spot[64];
        private int _count;

        public ReadOnlySpan<Spot> Of(Hull hull) => _kept.AsSpan(hull.Start, hull.Count);

        /// <param name="sorted">West to east, and south to north along a meridian.</param>
        public Hull HullOf(ReadOnlySpan<Spot> sorted)
        {
            int start = _count;
            if (_kept.Length < start + 2 * sorted.Length)
                Array.Resize(ref _kept, Math.Max(2 * _kept.Length, start + 2 * sorted.Length));

            var corners = _kept.AsSpan(start, 2 * sorted.Length);
            if (sorted.Length < 3)
            {
                sorted.CopyTo(corners);
                _count += sorted.Length;
                return new Hull(start, sorted.Length, sorted.Length, Box.Of(sorted));
            }

            int count = 0;
            foreach (var point in sorted)
            {
                while (count >= 2 && Turn(corners[count - 2], corners[count - 1], point) <= 0)
                    count--;
                corners[count++] = point;
            }

            int south = count;
            for (int i = sorted.Length - 2; i >= 0; i--)
            {
                while (count > south && Turn(corners[count - 2], corners[count - 1], sorted[i]) <= 0)
                    count--;
                corners[count++] = sorted[i];
            }

            // The last corner is the first again.
            _count += count - 1;
            return new Hull(start, count - 1, south, Box.Of(corners[..(count - 1)]));
        }

        /// <summary>The hull of the corners of both.</summary>
        public Hull Joined(Hull some, Hull others)
        {
            int length = some.Count + others.Count;
            if (_work.Length < 3 * length)
                _work = new Spot[Math.Max(2 * _work.Length, 3 * length)];

            var work = _work.AsSpan();
            WestToEast(some, work[..some.Count], work[length..]);
            WestToEast(others, work[some.Count..length], work[length..]);
            var merged = work.Slice(2 * length, length);
            Merge(work[..some.Count], work[some.Count..length], merged);
            return HullOf(merged);
        }

        private void WestToEast(Hull hull, Span<Spot> into, Span<Spot> spare)
        {
            var corners = Of(hull);
            var north = spare[..(hull.Count - hull.South)];
            corners[hull.South..].CopyTo(north);
            north.Reverse();
            Merge(corners[..hull.South], north, into);
        }
    }

    private readonly struct WestToEast : IComparer<Spot>
    {
        public int Compare(Spot a, Spot b) => a.Lon != b.Lon ? a.Lon.CompareTo(b.Lon) : a.Lat.CompareTo(b.Lat);
    }

    /// <summary>A point as the distance takes it, in single precision, with the scale of its latitude.</summary>
    private readonly record struct Spot(float Lat, float Lon, float Scale)
    {
        public bool IsFinite => float.IsFinite(Lat) && float.IsFinite(Lon);

        public static Spot Of(RunPointModel point)
        {
            float lat = (float)point.lat;
            return new Spot(lat, (float)point.lon, LatLonMath.CosDegrees(lat));
        }

        public float MetresTo(Spot other) => LatLonMath.LatLonDistance(Lat, Lon, Scale, other.Lat, other.Lon);
    }

    /// <summary>The bounds of some points, and the greatest scale of the latitudes that they span.</summary>
    private readonly record struct Box(float MinLat, float MaxLat, float MinLon, float MaxLon, float Scale)
    {
        public static Box Of(ReadOnlySpan<Spot> points)
        {
            float minLat = float.MaxValue, maxLat = float.MinValue, minLon = float.MaxValue, maxLon = float.MinValue, scale = 0;
            foreach (var point in points)
            {
                (minLat, maxLat) = (Math.Min(minLat, point.Lat), Math.Max(maxLat, point.Lat));
                (minLon, maxLon) = (Math.Min(minLon, point.Lon), Math.Max(maxLon, point.Lon));
                scale = Math.Max(scale, Math.Abs(point.Scale));
            }

            // Inside a hull that spans the equator may lie points whose scale is above that of every corner.
            if (minLat <= 0 && maxLat >= 0)
                scale = 1;

            return new Box(minLat, maxLat, minLon, maxLon, scale);
        }

        /// <summary>Metres that no distance from a point in this box to one in the other exceeds, measured at this box's scale.</summary>
        public double Reach(Box other)
        {
            double north = Math.Max((double)MaxLat - other.MinLat, (double)other.MaxLat - MinLat);
            double east = Math.Max((double)MaxLon - other.MinLon, (double)other.MaxLon - MinLon) * Scale;
            return Math.Sqrt(north * north + east * east) * LatLonMath.METRES_PER_DEGREE * (1 + ROUNDING);
        }

        /// <summary>
        /// Whether the metres to any point of the other box grow convexly as a point moves through this one. The scale of the
        /// moving point's latitude bends them, but not enough to matter while the longitudes between the boxes span less than
        /// half that scale, in radians.
        /// </summary>
        public bool GrowsConvexlyTowards(Box other)
        {
            double farthestLat = Math.Max(Math.Abs((double)MinLat), Math.Abs((double)MaxLat));
            if (farthestLat >= 90)
                return false;

            double scale = Math.Cos(farthestLat * DEGREES_TO_RADIANS);
            double span = (Math.Max(MaxLon, other.MaxLon) - (double)Math.Min(MinLon, other.MinLon)) * DEGREES_TO_RADIANS;
            return 2 * span <= scale;
        }
    }
}
