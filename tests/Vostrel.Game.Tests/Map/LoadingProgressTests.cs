namespace Vostrel.Game.Tests.Map;

public sealed class LoadingProgressTests
{
    /// <summary>Counts as the fetcher gives them, frame after frame, and the bar that each frame shows.</summary>
    public static TheoryData<(int Requested, int Completed)[], float[]> Batches => new()
    {
        // Nothing asked for yet: the bar is full.
        { [(0, 0)], [1] },

        // More requests join the batch: the bar waits instead of falling back to 2/7.
        { [(4, 0), (4, 2), (7, 2), (7, 5), (0, 0)], [0, 0.5f, 0.5f, 0.8f, 1] },

        // The batch ends and the counts start again: the bar stays full instead of falling back to empty.
        { [(2, 1), (0, 0), (3, 0), (3, 1), (0, 0)], [0.5f, 1, 1, 1, 1] },

        // One batch ended and the next began between two frames.
        { [(4, 3), (2, 1), (0, 0)], [0.75f, 0.75f + 0.25f * 2 / 3, 1] },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void TheBarNeverFallsBackAndIsFullWhenAllIsDone((int Requested, int Completed)[] frames, float[] shown)
    {
        var progress = new LoadingProgress();
        var values = frames.Select(counts => progress.Update(counts.Requested, counts.Completed)).ToArray();
        Assert.Equal(shown, values, (expected, actual) => Math.Abs(expected - actual) < 1e-5f);
    }
}
