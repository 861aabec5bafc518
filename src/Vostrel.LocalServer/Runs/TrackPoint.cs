namespace Vostrel.LocalServer.Runs;

/// <summary>One fix of a run's track.</summary>
internal readonly record struct TrackPoint(float Lat, float Lon, float Velocity, long Timestamp, float Accuracy);
