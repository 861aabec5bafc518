/*
 * Gives plays a grown empire to start from and a way to see the account from outside. GrantEmpire
 * builds up the empire through grants, and BooksOfTheAccount logs in on another device and leaves
 * the game there.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.WholeGame;

/// <summary>Plays at a low frame rate, so that much can happen to an empire in little time.</summary>
public abstract class MidGamePlay : Playthrough
{
    private const int FreeHexes = 10;

    private static readonly int[] Landmarks =
    [
        Buildings.SETTLEMENT, Buildings.STRONGHOLD, Buildings.VILLAGER_BUILDING, Buildings.BOARD_TAX_COLLECTOR, Buildings.STONE_CIRCLE,
        Buildings.MARKET, Buildings.BARRACK, Buildings.BANNER_MONUMENT, Buildings.LEAGUE_BUILDING, Buildings.PYRAMID, Buildings.SPHINX,
    ];

    protected MidGamePlay(PilotOptions? options = null) : base(options) => pilot.FrameRate = 15;

    protected void GrantEmpire(int level, int coins, int gems)
    {
        GrantLevel(level);
        Grant(ResourceType.COIN, coins);
        GrantGems(gems);
        // Read after the level has been granted, since the level decides which buildings are
        // available.
        var workshops = State.levelState.AvailableBuildings().OfType<GeneratorBuildingInfo>().Select(building => building.id).Take(5);
        foreach (var building in Landmarks.Concat(workshops))
        {
            GrantBuilding(building);
        }

        for (var i = 0; i < FreeHexes; i++)
        {
            GrantHex();
        }

        foreach (var good in State.levelState.GetResources().Take(6))
        {
            Grant(good.type, 3);
        }

        DismissScreens();
    }

    /// <summary>What the server holds, as a new device finds it.</summary>
    protected Books BooksOfTheAccount()
    {
        SwitchDevice("another");
        LogInError? result = null;
        State.LogIn(Email, Password, error => result = error);
        // The callback sets the result, but the books can be read only once the state is
        // initialized too. A failed login that leaves the state uninitialized ends in this wait,
        // not in the check below.
        pilot.WaitUntil(() => result is not null && State.Initialized);
        Assert.Equal(LogInError.NONE, result);
        pilot.Wait(1);
        return Books.Now();
    }
}
