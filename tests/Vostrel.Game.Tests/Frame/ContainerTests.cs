/*
 * Checks the game's small shared helpers: a list walked a slice at a time, a reactive flag that
 * lingers after a change, and colours blended between thresholds. Only the flag needs a running
 * pilot, whose clock the test moves forward itself.
 */
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Frame;

public class ContainerTests
{
    [Theory]
    [InlineData(0, new[] { 0, 0 })]
    [InlineData(30, new[] { 15, 15, 0, 15 })]
    [InlineData(31, new[] { 15, 15, 1, 15 })]
    public void AListIsWalkedInSlices(int count, int[] sizes)
    {
        var loop = new ListLoopEnumerable<int>(() => [.. Enumerable.Range(0, count)]);

        // One loop serves the whole row, since its position carries over between calls: 31 items
        // come as 15, 15 and 1, then from the start again, while 30 give an empty slice before
        // starting over.
        Assert.Equal(sizes, sizes.Select(_ => loop.Iterate().Count()).ToArray());
    }

    [Fact]
    public void AWalkSurvivesItsListShrinkingAndStartsOverWhenReset()
    {
        var items = Enumerable.Range(0, 20).ToList();
        var loop = new ListLoopEnumerable<int>(() => items);
        foreach (var item in loop.Iterate())
        {
            items.Remove(item);
        }

        loop.Reset();

        Assert.Equal(items, loop.Iterate());
    }

    [Fact]
    public void StayIsTrueWhileChangesKeepComing()
    {
        using var pilot = GamePilot.Start(new() { Scene = () => { } });
        var bumps = new ReactiveProperty<int>();
        var seen = new List<bool>();
        using var subscription = bumps.Stay(6, initial: false).Subscribe(seen.Add);
        pilot.Wait(1);
        Assert.Empty(seen);

        // Bumps at 1 s and 6 s lie closer together than the 6 s window, which therefore ends at 12
        // s: still true at 11 s, false at 12.1 s.
        bumps.Value++;
        pilot.Wait(5);
        bumps.Value++;
        pilot.Wait(5);
        Assert.Equal([true], seen);

        pilot.Wait(1.1);
        Assert.Equal([true, false], seen);
    }

    [Theory]
    [InlineData(new[] { 0f, 0.5f, 1f }, new[] { 0, 10, 20 }, -1, 0f)]
    [InlineData(new[] { 0f, 0.5f, 1f }, new[] { 0, 10, 20 }, 12, 0.6f)]
    [InlineData(new[] { 0f, 0.5f, 1f }, new[] { 0, 10, 20 }, 25, 1f)]
    [InlineData(new[] { 0f, 1f }, new[] { 10, 20 }, 9, 0f)]
    [InlineData(new[] { 0f, 1f }, new[] { 10, 20 }, 15, 0.75f)]
    public void ColourRampsBlendBetweenTheirThresholds(float[] reds, int[] thresholds, int value, float red) =>
        Assert.Equal(red, ColorUtility.MultiInterpolation([.. reds.Select(r => new Color(r, 0, 0))], thresholds, value).R, 0.001f);
}
