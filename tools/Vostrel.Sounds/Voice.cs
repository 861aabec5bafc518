namespace Vostrel.Sounds;

/// <summary>One sounding thing: how long it lasts and its level at each moment, both in seconds from its start.</summary>
internal sealed record Voice(double Seconds, Func<double, double> LevelAt);
