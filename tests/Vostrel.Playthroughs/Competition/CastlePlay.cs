using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

/// <summary>A logged-in player who may raid, near a castle that no rival cares for.</summary>
public abstract class CastlePlay : Playthrough
{
    protected readonly Point castle;

    protected CastlePlay(PilotOptions? options = null) : base((options ?? new()) with { RivalsAttackCastles = false })
    {
        BecomeRaider(Email, Username);
        castle = NearestCastles()[0];
    }

    protected static CastleState Sieges => State.castleState;

    protected static CastleModel Battle => Sieges.CurrentCastles[0];

    public static List<Point> NearestCastles()
    {
        var here = Here;
        return
        [
            .. World.GetHexes()
                .Where(hex => hex.castle is not null)
                .OrderBy(hex => (Math.Abs(hex.x - here.x) + Math.Abs(hex.y - here.y), hex.x))
                .Select(hex => hex.point),
        ];
    }

    protected void BecomeRaider(string email, string username)
    {
        GrantLevel(Castles.GetUnlockLevel());
        SignUp(email, username);
        LocalSave.save.SetInt("castle_helper", 1);
        DismissScreens();
    }

    /// <summary>Deploys warriors as a run would, without the run.</summary>
    protected void Raid(int warriors = 1)
    {
        for (int i = 0; i < warriors; i++)
        {
            Sieges.ClaimCastle(castle.x, castle.y);
        }

        pilot.Wait(0.3);
        Sync();
    }

    protected void Sync()
    {
        bool done = false;
        Sieges.RequestSync(() => done = true, null);
        pilot.WaitUntil(() => done);
    }

    protected void Pass(TimeSpan time)
    {
        pilot.Skip(time);
        Sync();
        DismissScreens();
    }

    /// <summary>Taps the castle, twice if the first tap only collects its coins.</summary>
    protected void Inspect()
    {
        if (Sieges.GetCastleCoins(castle.x, castle.y) > 0)
        {
            TapHex(castle);
        }

        TapHex(castle);
    }

    /// <summary>Another player, on another device, sends warriors to the castle.</summary>
    protected void RaidAs(string username, int warriors, Action? meanwhile = null)
    {
        SwitchDevice(username);
        BecomeRaider($"{username}@example.com", username);
        Raid(warriors);
        meanwhile?.Invoke();
        SwitchDevice(null);
        Sync();
    }
}
