namespace Vostrel.Game.Server.Activities;

/// <summary>One hex of a run: on its path, or enclosed by a loop of it.</summary>
public sealed class RunHexResource : Resource
{
    public int x;
    public int y;
    public long time;
    public float speedMetersPerSecond;
    public bool loopHex;

    public static RunHexResource FromRunHexModel(RunHexModel hex) =>
        new() { x = hex.x, y = hex.y, time = hex.time, speedMetersPerSecond = hex.speed };

    public static RunHexResource FromPoint(Point hex) => new() { x = hex.x, y = hex.y, loopHex = true };

    public RunHexModel ToRunHexModel() => new(x, y, time, speedMetersPerSecond);

    public Point ToPoint() => new(x, y);
}
