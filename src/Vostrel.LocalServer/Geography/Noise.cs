namespace Vostrel.LocalServer.Geography;

/// <summary>Smooth, repeatable unevenness.</summary>
internal static class Noise
{
    /// <summary>From -1 to 1, changing over about one wavelength.</summary>
    public static double At(Spot spot, double wavelength, int seed)
    {
        // Slanted, and differently for each seed, so that the lattice does not show as north-south and east-west ridges.
        var slant = 0.35 + seed % 5 * 0.23;
        var x = (spot.X + slant * spot.Y) / wavelength + 0.37;
        var y = (spot.Y - slant * spot.X) / wavelength + 0.61;
        var left = (long)Math.Floor(x);
        var top = (long)Math.Floor(y);
        var across = Ease(x - left);
        return double.Lerp(
            double.Lerp(Corner(left, top, seed), Corner(left + 1, top, seed), across),
            double.Lerp(Corner(left, top + 1, seed), Corner(left + 1, top + 1, seed), across),
            Ease(y - top));
    }

    /// <summary>A step of up to one unit along each axis, which bends whatever it is added to.</summary>
    public static Spot Drift(Spot spot, double wavelength, int seed) =>
        new(At(spot, wavelength, seed), At(spot, wavelength, seed + 1));

    private static double Ease(double t) => t * t * (3 - 2 * t);

    private static double Corner(long x, long y, int seed) =>
        (long)Dice.Mix((ulong)((x << 40) + (y << 12) + seed)) / (double)long.MaxValue;
}
