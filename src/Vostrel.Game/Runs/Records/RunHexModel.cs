namespace Vostrel.Game.Runs.Records;

/// <summary>A hex entered during an activity, with the time and the speed at which that happened.</summary>
public sealed class RunHexModel(int x, int y, long time, float speed)
{
    public int x = x;
    public int y = y;
    public long time = time;
    public float speed = speed;

    public Point point => new(x, y);
}
