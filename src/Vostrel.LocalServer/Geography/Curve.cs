namespace Vostrel.LocalServer.Geography;

/// <summary>The winding of roads and rivers.</summary>
internal static class Curve
{
    /// <summary>How far a curve can stray from the straight line, as a share of that line's length.</summary>
    public const double MaxStray = 0.3;

    /// <summary>A line from one spot to another that swings to the sides in a few waves of falling size.</summary>
    /// <param name="sway">The size of the longest wave, as a share of the length.</param>
    /// <param name="waves">The count of waves, each about twice as short as the one before.</param>
    public static Spot[] Between(Spot from, Spot to, Dice dice, double sway, int waves)
    {
        var along = to - from;
        var points = new Spot[(2 << waves) + 1];
        var swing = new double[points.Length];
        for (var wave = 0; wave < waves; wave++)
        {
            var halfTurns = (1 << wave) * dice.Between(0.7, 1.1);
            var phase = dice.Between(0, Math.Tau);
            var size = sway * Math.Pow(0.58, wave) * dice.Between(0.6, 1);
            for (var i = 0; i < swing.Length; i++)
            {
                swing[i] += size * Math.Sin(phase + halfTurns * Math.PI * i / (swing.Length - 1));
            }
        }

        for (var i = 0; i < points.Length; i++)
        {
            var t = (double)i / (points.Length - 1);
            points[i] = from + along * t + along.Sideways * (swing[i] - double.Lerp(swing[0], swing[^1], t));
        }

        return points;
    }
}
