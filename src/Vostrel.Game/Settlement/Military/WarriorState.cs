namespace Vostrel.Game.Settlement.Military;

/// <summary>The player's warrior. Nothing is saved here: its rank is the level of the barracks.</summary>
public sealed class WarriorState : State
{
    public const int UPGRADE_DURATION = TimerUtility.DAY;

    /// <summary>The ids by which the server knows the warrior ranks, from rank 0 up.</summary>
    public static readonly string[] ERA_IDS =
    [
        "stone-age",
        "bronze-age",
        "iron-age",
        "classical-age",
        "medieval-age",
        "gunpowder-age",
        "enlightenment-age",
        "steam-age",
        "diesel-age",
        "atomic-age",
        "information-age",
        "space-age",
        "super-space-age",
    ];

    private BuildingModel? Barracks => GetBarrackHex()?.buildingModel;

    /// <summary>An unknown id counts as the first rank.</summary>
    public static int GetWarriorRankFromEraId(string era) => Math.Max(0, Array.IndexOf(ERA_IDS, era));

    public override void Load(Action success, Action failure) => success();

    public PlayerHexModel? GetBarrackHex() => state.worldState.FindBuiltHex(hex => hex.Holds(Buildings.BARRACK));

    /// <summary>
    /// Barracks that are being built, upgraded or moved, or wait to be unveiled, send only the phalanx: the barracks'
    /// level rises as an upgrade starts, and the new warrior counts once it is unveiled.
    /// </summary>
    public int GetWarriorRank()
    {
        if (Barracks is not { state: BuildingModel.State.READY } barracks)
        {
            return 0;
        }

        return Math.Max(0, IsUpgrading() ? barracks.level - 1 : barracks.level);
    }

    public WarriorInfo GetWarrior() => Warriors.GetWarrior(GetWarriorRank());

    public string GetEraId() => ERA_IDS[Math.Clamp(GetWarriorRank(), 0, ERA_IDS.Length - 1)];

    /// <summary>Whether a timer runs on ready barracks. Those under construction are rushed like any building.</summary>
    public bool IsUpgrading() => Barracks is { state: BuildingModel.State.READY } barracks && barracks.timerHandler.Running();

    public int TimeLeftOnUpgrade() => Barracks?.timerHandler.TimeLeft() ?? 0;

    public int RushCost() => TimerUtility.AccelerateWarriorCost(TimeLeftOnUpgrade(), UPGRADE_DURATION);

    public bool WarriorIsUnderCurrentLevel() =>
        !IsUpgrading() && GetWarriorRank() < state.levelState.GetLevelInfo().GetMaxWarriorRank();

    public bool HasMoreUpgradeInFutureLevels() => GetLevelWithNextUpgrade() <= Levels.MAX_LEVEL;

    /// <summary>The first level that allows a rank beyond today's limit; one past the last level when none does.</summary>
    public int GetLevelWithNextUpgrade()
    {
        int reached = Math.Max(state.levelState.GetLevelInfo().GetMaxWarriorRank(), GetWarriorRank());
        int level = Array.FindIndex(Levels.levels, state.levelState.GetLevel(), info => info.GetMaxWarriorRank() > reached);
        return level < 0 ? Levels.MAX_LEVEL + 1 : level;
    }

    /// <summary>Pays for the next rank and puts the barracks under construction.</summary>
    public bool Upgrade()
    {
        if (!WarriorIsUnderCurrentLevel() || GetBarrackHex() is not { buildingModel: { state: BuildingModel.State.READY } barracks } hex)
        {
            return false;
        }

        int price = Warriors.GetWarrior(GetWarriorRank() + 1).GetCost();
        int missing = price - state.ecoState.GetResource(ResourceType.COIN);
        if (missing > 0)
        {
            ItemPurchasePopupController.Show(
                ResourceType.COIN, missing, "Insufficient coins", "You need more coins to upgrade your warrior",
                true, GemEventType.resource, GemEventID.resources, null);
            return false;
        }

        state.ecoState.AddResource(ResourceType.COIN, -price, CoinEventType.warrior, CoinEventID.warrior);
        barracks.level++;
        barracks.SetAsConstructionInProgress(BuildingModel.ConstructionReason.UPGRADING, UPGRADE_DURATION);
        state.worldState.ResetHex(hex.x, hex.y);
        return true;
    }

    public void Rush()
    {
        int price = RushCost();
        if (IsUpgrading()
            && state.gemState.AffordsOrOffersShop(
                price, "warrior_upgrade_rush", "You need more gems to rush the upgrading of your warrior"))
        {
            state.gemState.ReduceGemCount(price, GemEventType.warrior, GemEventID.warrior);
            Barracks!.timerHandler.EndTimer();
        }
    }
}
