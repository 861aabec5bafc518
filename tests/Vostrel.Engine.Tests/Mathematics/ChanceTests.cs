/*
 * Samples a fixed range of seeds and positions, so each run checks the same values for spread and
 * smoothness.
 */
namespace Vostrel.Engine.Tests.Mathematics;

public sealed class ChanceTests
{
    [Fact]
    public void NeighbouringSeedsGiveEvenlySpreadAndUnrelatedFirstDraws()
    {
        int[] draws = [.. Enumerable.Range(-5000, 10000).Select(seed => new RandomGenerator(seed).Range(0, 10))];

        Assert.Equal(10, draws.Distinct().Count());
        // Ten thousand draws over ten values average 1000 a bucket, with a standard deviation of
        // about 30, so 120 either way leaves four deviations.
        Assert.All(draws.CountBy(draw => draw), bucket => Assert.InRange(bucket.Value, 880, 1120));
        Assert.InRange(draws.Zip(draws[1..]).Count(pair => pair.First == pair.Second), 880, 1120);
    }

    [Fact]
    public void NoiseIsSmoothVariedAndInRange()
    {
        float[] line = [.. Enumerable.Range(-1000, 2000).Select(step => Noise.Sample(step / 100f, 3.3f))];

        Assert.All(line, value => Assert.InRange(value, 0, 1));
        Assert.All(line.Zip(line[1..]), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
        Assert.True(line.Max() - line.Min() > 0.4f);
    }
}
