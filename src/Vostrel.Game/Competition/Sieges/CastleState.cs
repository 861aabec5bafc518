namespace Vostrel.Game.Competition.Sieges;

// TODO: everything; it only reports that it has loaded.
/// <summary>Castles and their seasons.</summary>
public sealed class CastleState : State
{
    public override void Load(Action success, Action failure) => success();

    public sealed class Backup;

    public void ResetRaidingCooldown()
    {
    }

    public bool ClaimCumulatedCoins(int x, int y) => false;

    public bool RaidingUnderCooldown() => false;

    public int TimeUnderCooldown() => 0;

    public int GetCastleCoins(int x, int y) => 0;

    public void ClaimCastle(int x, int y) { }

    public void RequestSyncAfterDelay() { }
}
