namespace Vostrel.Game.Runs.Processing;

/// <summary>Drops the fixes of a track that cannot be true. The last point always survives the speed filter.</summary>
public static class TrackFilter
{
    /// <summary>A point is a spike when it is so many times further from the last good point than the point after it is.</summary>
    private const float SINGLE_SPIKE_RATIO = 1.6f;

    /// <summary>The same against the second point after it; the one between goes too.</summary>
    private const float DOUBLE_SPIKE_RATIO = 2.4f;

    /// <summary>Metres per second.</summary>
    private const float IMPLAUSIBLE_SPEED = 30;

    public static List<RunPointModel> Clean(List<RunPointModel> points)
    {
        var kept = WithoutSpikes(points);
        DropTooFast(kept);
        return kept;
    }

    private static List<RunPointModel> WithoutSpikes(List<RunPointModel> points)
    {
        List<RunPointModel> kept = new(points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            if (i > 0 && i + 2 < points.Count)
                i += SpikeLength(kept[^1], points[i], points[i + 1], points[i + 2]);
            kept.Add(points[i]);
        }

        return kept;
    }

    /// <summary>Of two points that are too far apart for their times, or not in the order of time, the first one goes.</summary>
    private static void DropTooFast(List<RunPointModel> points)
    {
        int kept = 0;
        for (int i = 0; i < points.Count; i++)
        {
            if (i == points.Count - 1 || IsPlausible(points[i], points[i + 1]))
                points[kept++] = points[i];
        }

        points.RemoveRange(kept, points.Count - kept);
    }

    private static int SpikeLength(RunPointModel good, RunPointModel first, RunPointModel second, RunPointModel third)
    {
        float away = good.MetresTo(first);
        return away > SINGLE_SPIKE_RATIO * good.MetresTo(second) ? 1 : away > DOUBLE_SPIKE_RATIO * good.MetresTo(third) ? 2 : 0;
    }

    private static bool IsPlausible(RunPointModel from, RunPointModel to) =>
        to.timestamp > from.timestamp && from.MetresTo(to) / (to.timestamp - from.timestamp) < IMPLAUSIBLE_SPEED;
}
