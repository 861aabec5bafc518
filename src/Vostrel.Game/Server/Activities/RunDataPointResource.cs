/*
 * Converts track points between the game's model and the record, which holds some values less
 * finely.
 */
namespace Vostrel.Game.Server.Activities;

/// <summary>One point of a run's track.</summary>
public sealed class RunDataPointResource : Resource
{
    public float lat;
    public float lon;
    public float velocity;
    public long timestamp;
    public float accuracy;

    /// <summary>
    /// Narrowing loses detail for good: at latitude 50 a float steps by about 0.000004 degrees,
    /// roughly 0.4 metres, and the cast to long cuts off any fraction.
    /// </summary>
    public static RunDataPointResource FromRunPointModel(RunPointModel point) => new()
    {
        lat = (float)point.lat,
        lon = (float)point.lon,
        velocity = point.velocity,
        timestamp = (long)point.timestamp,
        accuracy = (float)point.horizontalAccuracy,
    };

    public RunPointModel ToRunPointModel() =>
        new() { lat = lat, lon = lon, velocity = velocity, timestamp = timestamp, horizontalAccuracy = accuracy };
}
