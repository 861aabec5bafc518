/*
 * Keeps one position and its variance, in square metres, and blends each measurement into them
 * through Process. The first measurement is stored as it is; for later ones the variance grows
 * with the time passed, then shrinks by the gain.
 */
namespace Vostrel.Game.Runs.Records;

/// <summary>Smooths a position by weighing each measurement by its accuracy, in metres.</summary>
public sealed class KalmanLatLong
{
    private const float MIN_ACCURACY = 1;

    /// <summary>The variance that each millisecond adds.</summary>
    private const float Q = 0.0075f;

    private long TimeStamp_milliseconds;

    /// <summary>Negative until the filter has a state.</summary>
    private float variance = -1;

    public long TimeStamp => TimeStamp_milliseconds;

    public double lat { get; private set; }

    public double lng { get; private set; }

    public float accuracy => MathF.Sqrt(variance);

    public void SetState(double latitude, double longitude, float metres, long milliseconds) =>
        (lat, lng, variance, TimeStamp_milliseconds) = (latitude, longitude, metres * metres, milliseconds);

    public void Process(double latitude, double longitude, float metres, long milliseconds)
    {
        // This floor keeps the divisor of the gain above zero.
        metres = Math.Max(metres, MIN_ACCURACY);
        if (variance < 0)
        {
            SetState(latitude, longitude, metres, milliseconds);
            return;
        }

        // A measurement that is no newer adds no variance, but is still blended in.
        if (milliseconds > TimeStamp_milliseconds)
        {
            variance += (milliseconds - TimeStamp_milliseconds) * Q;
            TimeStamp_milliseconds = milliseconds;
        }

        // With a variance of 100 and 10 metres the gain is 0.5, so the position moves halfway and
        // the variance falls to 50.
        float gain = variance / (variance + metres * metres);
        lat += gain * (latitude - lat);
        lng += gain * (longitude - lng);
        variance *= 1 - gain;
    }
}
