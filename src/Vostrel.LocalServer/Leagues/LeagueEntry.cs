namespace Vostrel.LocalServer.Leagues;

/// <summary>A player's place in one week's season.</summary>
/// <param name="Rotation">The number of the week.</param>
/// <param name="League">From 0 for Bronze to 4 for Gem.</param>
/// <param name="Division">Which of the league's tables the player is in.</param>
internal sealed record LeagueEntry(long Player, int Rotation, int League, int Division, bool Claimed)
{
    public const int TableSize = 30;
    public const int SeasonLength = 7 * UnixTime.Day;

    /// <summary>Seasons begin on Mondays, and 1970 began on a Thursday.</summary>
    private const int FirstMonday = 4 * UnixTime.Day;

    public long StartsAt => FirstMonday + (long)Rotation * SeasonLength;

    /// <summary>The season's last second, which the game still counts as running.</summary>
    public long EndsAt => StartsAt + SeasonLength - 1;

    public static int RotationAt(long now) => (int)((now - FirstMonday) / SeasonLength);
}
