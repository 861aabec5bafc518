namespace Vostrel.Engine.Platform;

/// <summary>A position in degrees, and the metres by which it may be off.</summary>
public readonly record struct LocationFix(float Latitude, float Longitude, float HorizontalAccuracy);
