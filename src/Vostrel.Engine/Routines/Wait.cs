namespace Vostrel.Engine.Routines;

/// <summary>What routines yield besides null (one frame), another iterator, a <see cref="Routine"/> or a request.</summary>
public static class Wait
{
    /// <summary>Seconds of game time from now. Even 0 ends on a later frame.</summary>
    public static IWaitable Seconds(float seconds) => new Deadline(GameHost.Current.Time + seconds);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    private sealed class Deadline(double time) : IWaitable
    {
        public bool IsDone => GameHost.Current.Time >= time;
    }

    private sealed class Condition(Func<bool> condition) : IWaitable
    {
        public bool IsDone => condition();
    }
}
