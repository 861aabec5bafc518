namespace Vostrel.Game.Runs.Imports;

/// <summary>The outside service that recorded an imported activity.</summary>
public enum ExternalRunSource
{
    STRAVA,
    OTHER,
}
