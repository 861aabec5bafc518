namespace Vostrel.Game.Competition.Leagues;

/// <summary>Writes a place in a ranking.</summary>
public static class RankUtility
{
    /// <param name="rank">0 is first place.</param>
    public static string RankToString(int rank) => (rank + 1) + (rank % 10) switch
    {
        _ when rank % 100 is >= 10 and <= 12 => "th",
        0 => "st",
        1 => "nd",
        2 => "rd",
        _ => "th",
    };
}
