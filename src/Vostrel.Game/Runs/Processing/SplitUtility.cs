namespace Vostrel.Game.Runs.Processing;

/// <summary>Works out the seconds that each whole kilometre, or mile, of a track took.</summary>
public sealed class SplitUtility
{
    public const float METRES_PER_KILOMETRE = 1000;
    private const float METRES_PER_MILE = 1609;

    private float SPLIT_LENGTH;
    private List<int> splits = [];
    private float splitDistance;
    private float splitDuration;

    public static List<int> Calculate(List<RunPointModel>? points, bool imperial)
    {
        var splitter = new SplitUtility();
        splitter.Setup([], imperial);
        float metres = 0;
        for (int i = 1; i < points?.Count; i++)
        {
            metres += points[i - 1].MetresTo(points[i]);
            splitter.SignalPoint(metres, (int)(points[i].timestamp - (long)points[0].timestamp));
        }

        return splitter.splits;
    }

    /// <summary>Goes on from the splits so far, and adds to that list.</summary>
    public void Setup(List<int> completed, bool imperial)
    {
        splits = completed;
        SPLIT_LENGTH = imperial ? METRES_PER_MILE : METRES_PER_KILOMETRE;
        splitDistance = SPLIT_LENGTH * splits.Count;
        splitDuration = splits.Sum();
    }

    /// <summary>Closes each split that has been passed, at the average speed since the last one.</summary>
    public void SignalPoint(float metresSoFar, int secondsSoFar)
    {
        if (secondsSoFar == splitDuration)
            return;

        float speed = (metresSoFar - splitDistance) / (secondsSoFar - splitDuration);
        while (speed != 0 && metresSoFar - splitDistance > SPLIT_LENGTH)
        {
            int time = (int)(SPLIT_LENGTH / speed);
            splits.Add(time);
            splitDistance += SPLIT_LENGTH;
            splitDuration += time;
        }
    }
}
