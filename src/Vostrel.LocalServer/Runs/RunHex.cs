namespace Vostrel.LocalServer.Runs;

/// <summary>A hex on a run's path, or enclosed by one of its loops.</summary>
internal readonly record struct RunHex(int X, int Y, long Time, float SpeedMetersPerSecond, bool LoopHex);
