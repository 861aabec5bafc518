namespace Vostrel.Game.Runs.Locating;

/// <summary>Smooths a heading as the mean direction of its last readings.</summary>
public sealed class AngleEasing
{
    private const int AMOUNT_OF_HEADINGS = 15;

    private readonly float[] headingsArray = new float[AMOUNT_OF_HEADINGS];
    private int headingsArrayIndex;
    private float _heading;

    public void UpdateHeading(float heading)
    {
        headingsArray[headingsArrayIndex] = heading;
        headingsArrayIndex = (headingsArrayIndex + 1) % AMOUNT_OF_HEADINGS;
        _heading = MeanAngle(headingsArray);
    }

    public float GetCorrectedHeading() => _heading;

    /// <summary>Averages directions rather than numbers, so that 350° and 10° give 0° and not 180°.</summary>
    private static float MeanAngle(float[] degrees)
    {
        double sines = 0, cosines = 0;
        foreach (float angle in degrees)
        {
            var (sin, cos) = Math.SinCos(float.DegreesToRadians(angle));
            sines += sin;
            cosines += cos;
        }

        return float.RadiansToDegrees((float)Math.Atan2(sines / degrees.Length, cosines / degrees.Length));
    }
}
