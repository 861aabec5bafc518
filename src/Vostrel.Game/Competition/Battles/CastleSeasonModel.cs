namespace Vostrel.Game.Competition.Battles;

/// <summary>One battle for a castle. Dates are seconds since 1970 UTC.</summary>
// TODO: IsOngoing, IsOnCooldown, HasBattle and ClaimableByCurrent.
public sealed class CastleSeasonModel
{
    /// <summary>One row for each player who deployed warriors, the leader first.</summary>
    public List<CastleAttacksModel> attacks = [];

    public long startDate;
    public long endDate;
    public long endCooldownDate;
    public bool prizeClaimed;
    public int lastCollectedCoinAt;
}
