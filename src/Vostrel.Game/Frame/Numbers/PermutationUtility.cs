namespace Vostrel.Game.Frame.Numbers;

/// <summary>Random orders.</summary>
public static class PermutationUtility
{
    /// <summary>The numbers from 0 to <paramref name="count"/> - 1, shuffled.</summary>
    public static int[] GeneratePermutation(int count) => [.. Enumerable.Range(0, count).OrderBy(_ => Rng.Value)];
}
