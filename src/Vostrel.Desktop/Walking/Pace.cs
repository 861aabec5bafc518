namespace Vostrel.Desktop.Walking;

/// <summary>One of the speeds, in metres a second, that the pace key steps through.</summary>
public sealed record Pace(string Name, double Speed)
{
    /// <summary>The fastest pace at which the game does not ask about transport. A hex takes half a minute.</summary>
    public static readonly Pace Usual = new("gallop", 14);

    private static readonly Pace[] All = [new("stroll", 1.4), new("jog", 3), new("sprint", 6), Usual, new("vehicle", 25)];

    /// <summary>The next faster pace; after the fastest comes the slowest.</summary>
    public static Pace After(double speed) => Array.Find(All, pace => pace.Speed > speed) ?? All[0];

    public static Pace Nearest(double speed) => All.MinBy(pace => Math.Abs(pace.Speed - speed))!;
}
