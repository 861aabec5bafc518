namespace Vostrel.Engine.Mathematics;

/// <summary>Smooth, repeatable noise.</summary>
public static class Noise
{
    /// <summary>A value in [0, 1] that changes gently, with about one bump to the unit.</summary>
    public static float Sample(float x, float y)
    {
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        float across = Fade(x - column), up = Fade(y - row);
        return float.Lerp(
            float.Lerp(Corner(column, row), Corner(column + 1, row), across),
            float.Lerp(Corner(column, row + 1), Corner(column + 1, row + 1), across),
            up);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Corner(int column, int row) =>
        RandomGenerator.ToUnit(RandomGenerator.Mix(((ulong)(uint)column << 32 | (uint)row) + RandomGenerator.Increment));
}
