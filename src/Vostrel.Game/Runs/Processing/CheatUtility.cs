namespace Vostrel.Game.Runs.Processing;

/// <summary>Tells a track that was too fast to have been made on foot.</summary>
public static class CheatUtility
{
    /// <summary>Metres per second: 54 km/h.</summary>
    private const float TRANSPORT_SPEED = 15;

    private const int SUSPICIOUS_SPLITS = 3;

    public static CheatCategory IsCheating(List<RunPointModel> points) =>
        SplitUtility.Calculate(points, imperial: false).Count(IsTooFast) >= SUSPICIOUS_SPLITS
            ? CheatCategory.CHEATING
            : CheatCategory.NO_CHEATING;

    private static bool IsTooFast(int split) => split != 0 && SplitUtility.METRES_PER_KILOMETRE / split >= TRANSPORT_SPEED;
}
