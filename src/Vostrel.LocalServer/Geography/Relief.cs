namespace Vostrel.LocalServer.Geography;

/// <summary>The height of the land, which gives the seas and the great lakes their shores.</summary>
internal static class Relief
{
    private const double FinestWavelength = 400;

    private static readonly Layer Continents = new(Wavelength: 2_400_000, Roughness: 0.56, Lift: 0.42, HomeReach: 500_000, Seed: 100);
    private static readonly Layer GreatLakes = new(Wavelength: 70_000, Roughness: 0.55, Lift: 0.88, HomeReach: 20_000, Seed: 200);

    /// <summary>Negative under water. Only near a shore is the value exact.</summary>
    /// <param name="resolution">Features smaller than this are left out.</param>
    public static double Height(Spot spot, double resolution = 0)
    {
        var finest = Math.Max(FinestWavelength, 3 * resolution);
        return Math.Min(Continents.Height(spot, finest, -EdgeDepth(spot)), GreatLakes.Height(spot, finest, 0));
    }

    /// <summary>The lie of the land that rivers follow.</summary>
    public static double Slope(Spot spot) => Noise.At(spot, 90_000, 300) + 0.15 * Noise.At(spot, 20_000, 301);

    // An ocean runs round the rim of the map, so that its east and west edges meet.
    private static double EdgeDepth(Spot spot)
    {
        const double Rim = 0.02;
        var share = (spot - Spot.WorldCorner) * (1 / Spot.WorldSize);
        var inland = 0.5 - Math.Max(Math.Abs(share.X - 0.5), Math.Abs(share.Y - 0.5));
        return 3 * Math.Max(0, 1 - inland / Rim);
    }

    /// <param name="Roughness">How much each finer layer of noise counts against the one before.</param>
    /// <param name="Lift">The higher, the more is land.</param>
    /// <param name="HomeReach">Land within this distance of the home town is lifted further, to keep it dry.</param>
    private sealed record Layer(double Wavelength, double Roughness, double Lift, double HomeReach, int Seed)
    {
        public double Height(Spot spot, double finest, double offset)
        {
            var height = offset + Lift + 2 * Math.Max(0, 1 - spot.Length / HomeReach);
            var amplitude = 1.0;
            var seed = Seed;
            for (var wavelength = Wavelength; wavelength >= finest; wavelength /= 2)
            {
                // Most places are so high or deep that all the finer layers together could not bring them to a shore.
                if (Math.Abs(height) > amplitude / (1 - Roughness))
                {
                    break;
                }

                height += amplitude * Noise.At(spot, wavelength, seed++);
                amplitude *= Roughness;
            }

            return height;
        }
    }
}
