namespace Vostrel.LocalServer.Geography;

/// <summary>The height of the land, which gives the seas and the great lakes their shores.</summary>
internal static class Relief
{
    private const double FinestWavelength = 400;
    private const double Degree = Spot.WorldSize / 360;

    /// <summary>The distance over which the land rises by as much as its longest waves do.</summary>
    private const double CoastWidth = 8 * Degree;

    private const double LakesFreeHomeReach = 20_000;

    /// <summary>The higher, the fewer great lakes.</summary>
    private const double InlandHeight = 0.9;

    private static readonly Unevenness Coasts = new(Wavelength: 1_100_000, Roughness: 0.66, Seed: 100);
    private static readonly Unevenness GreatLakes = new(Wavelength: 70_000, Roughness: 0.55, Seed: 200);

    private static readonly double ArcticShore = Spot.Of(81, 0).Y;
    private static readonly double AntarcticShore = Spot.Of(-75, 0).Y;

    /// <summary>They lie well within the real oceans, so that a real run seldom ends up at sea.</summary>
    private static readonly (Spot Centre, double Radius)[] Oceans =
    [
        (Spot.Of(41, -152), 15 * Degree),
        (Spot.Of(4, -128), 23 * Degree),
        (Spot.Of(-42, -122), 38 * Degree),
        (Spot.Of(29, 168), 16 * Degree),
        (Spot.Of(30, -45), 16 * Degree),
        (Spot.Of(53, -32), 12 * Degree),
        (Spot.Of(-35, -16), 24 * Degree),
        (Spot.Of(-32, 84), 22 * Degree),
        (Spot.Of(-58, 42), 26 * Degree),
    ];

    /// <summary>Negative under water. Only near a shore is the value exact.</summary>
    /// <param name="resolution">Features smaller than this are left out.</param>
    public static double Height(Spot spot, double resolution = 0)
    {
        var finest = Math.Max(FinestWavelength, 3 * resolution);
        var homeLift = 2 * Math.Max(0, 1 - spot.Length / LakesFreeHomeReach);
        return Math.Min(
            Coasts.Add(DistanceInland(spot) / CoastWidth, spot, finest),
            GreatLakes.Add(InlandHeight + homeLift, spot, finest));
    }

    /// <summary>The lie of the land that rivers follow.</summary>
    public static double Slope(Spot spot) => Noise.At(spot, 90_000, 300) + 0.15 * Noise.At(spot, 20_000, 301);

    private static double DistanceInland(Spot spot)
    {
        // A steep-sided strait runs along the date line, so that the map's east and west edges meet.
        var fromDateLine = Spot.WorldSize / 2 - Math.Abs(spot.X - Spot.WorldCorner.X - Spot.WorldSize / 2);
        var distance = Math.Min(16 * (fromDateLine - 1.5 * Degree), Math.Min(spot.Y - ArcticShore, AntarcticShore - spot.Y));
        foreach (var (centre, radius) in Oceans)
        {
            distance = Math.Min(distance, spot.DistanceTo(centre) - radius);
        }

        return distance;
    }

    /// <summary>Layers of noise, each half as long as the one before.</summary>
    /// <param name="Roughness">How much a layer counts against the one before.</param>
    private sealed record Unevenness(double Wavelength, double Roughness, int Seed)
    {
        public double Add(double height, Spot spot, double finest)
        {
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
