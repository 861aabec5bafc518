namespace Vostrel.Engine.Timing;

/// <summary>Time as the frames count it. It stands still within a frame.</summary>
public static class GameTime
{
    /// <summary>Seconds since the game started.</summary>
    public static float Now => (float)GameHost.Current.Time;

    /// <summary>Seconds since the last frame.</summary>
    public static float Delta => GameHost.Current.DeltaTime;

    public static int FrameCount => GameHost.Current.FrameCount;
}
