namespace Vostrel.Game.World.Grid;

/// <summary>The one integer that names a hex in every dictionary, save and random seed.</summary>
public static class HexKey
{
    /// <summary>Wraps far from the origin. Saves and seeds depend on the wrapped value, so it must stay 32-bit.</summary>
    public static int Of(int x, int y)
    {
        unchecked
        {
            int foldedY = Fold(y);
            int sum = Fold(x) + foldedY;
            return foldedY + sum * (sum + 1) / 2;
        }
    }

    private static int Fold(int value) => unchecked(value >= 0 ? 2 * value + 1 : -2 * value);
}
