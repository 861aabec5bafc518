namespace Vostrel.Game.Competition.CastleBattles;

/// <summary>One battle for a castle. Dates are seconds since 1970 UTC.</summary>
public sealed class CastleSeasonModel
{
    /// <summary>One row for each player who deployed warriors, the leader first.</summary>
    public List<CastleAttacksModel> attacks = [];

    public long startDate;
    public long endDate;
    public long endCooldownDate;
    public bool prizeClaimed;
    public int lastCollectedCoinAt;

    public bool IsOngoing => Now < endDate;

    public bool IsOnCooldown => endDate <= Now && Now < endCooldownDate;

    public bool HasBattle => startDate <= Now && Now < endCooldownDate;

    /// <summary>Not yet over and cooled down, as the list of the player's battles counts them; a battle may have begun by the server's clock only.</summary>
    public bool IsUnderWay => Now < Math.Max(endDate, endCooldownDate);

    private static int Now => MainManager.clockManager.seconds;

    /// <summary>A won prize stays claimable for as long as the season is kept.</summary>
    public bool ClaimableByCurrent(string? playerUsername) =>
        Now >= endDate && !prizeClaimed && attacks.Count > 0 && !string.IsNullOrEmpty(playerUsername)
        && string.Equals(attacks[0].username, playerUsername, StringComparison.OrdinalIgnoreCase);
}
