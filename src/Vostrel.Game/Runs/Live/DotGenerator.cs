namespace Vostrel.Game.Runs.Live;

/// <summary>Thins a track, or fills it in, to evenly spaced dots.</summary>
public sealed class DotGenerator
{
    /// <summary>Metres.</summary>
    private const float DISTANCE_BETWEEN_RUN_DOTS = 22.5f;

    /// <summary>Null before the first dot.</summary>
    public RunPointModel? Last { get; private set; }

    /// <summary>Metres along the dots.</summary>
    public float Distance { get; private set; }

    /// <summary>The dots on the way to a position. They count only as they are enumerated.</summary>
    public IEnumerable<RunPointModel> AddPoint(float lat, float lon, double time)
    {
        var target = new RunPointModel { lat = lat, lon = lon, timestamp = time };
        if (!IsFarEnough(target))
            yield break;

        var between = Last is null ? [] : RunUtility.GenerateInterpolatedPoints(Last, target);
        foreach (var point in between.Append(target).Where(IsFarEnough))
        {
            Signal(point);
            yield return point;
        }
    }

    private bool IsFarEnough(RunPointModel point) => Last is null || Last.MetresTo(point) > DISTANCE_BETWEEN_RUN_DOTS;

    private void Signal(RunPointModel point)
    {
        Distance += Last?.MetresTo(point) ?? 0;
        Last = point;
    }
}
