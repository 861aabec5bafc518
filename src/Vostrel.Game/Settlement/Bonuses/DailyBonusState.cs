namespace Vostrel.Game.Settlement.Bonuses;

/// <summary>A bonus for each day (UTC) on which the player looks in: coins four times, then a chest. Missed days cost nothing.</summary>
public sealed class DailyBonusState : State
{
    public const int DAY = TimerUtility.DAY;

    /// <summary>The last day of the cycle, from 0.</summary>
    public const int CHEST_DAY = 4;

    /// <summary>Each coin day's share of the level's average order, and the least that it pays.</summary>
    private static readonly (float share, int floor)[] CoinDays = [(0.25f, 10), (0.25f, 10), (0.325f, 15), (0.5f, 20)];

    /// <summary>The bonuses claimed so far.</summary>
    private int _day;
    private int _nextDailyBonus;

    private int DayOfCycle => _day % (CHEST_DAY + 1);

    public override void Load(Action success, Action failure)
    {
        // The account's flags carry the claims to another device, which would otherwise pay the same day again.
        var save = LocalSave.save;
        var saved = save.GetDailyBonus() ?? new Backup();
        _day = Math.Max(Math.Max(saved.currentDay, 0), save.GetInt(LocalSave.DAILY_BONUS_DAY));
        _nextDailyBonus = Math.Max(saved.nextDailyBonus, save.GetInt(LocalSave.NEXT_DAILY_BONUS));
        success();
    }

    public override void Save() => LocalSave.save.CacheDailyBonus(new Backup { currentDay = _day, nextDailyBonus = _nextDailyBonus });

    public int[] GetCoins()
    {
        float average = state.levelState.GetLevelInfo().workOrderGenerator.AverageCoinValue();
        return [.. CoinDays.Select(day => Math.Max((int)(average * day.share), day.floor))];
    }

    public void DailyBonus(out int currentDay, out int[] coins, out ChestInfo chest) =>
        (currentDay, coins, chest) = (DayOfCycle, GetCoins(), Chests.GetChest(Chests.DAILY_BONUS));

    /// <summary>Never in an account's first 24 hours.</summary>
    public bool HasDailyBonus() =>
        state.accountState.HasTutorialFlag(TutorialFlags.VILLAGERS_MET)
        && seconds > state.accountState.account.creationDate + DAY
        && seconds > _nextDailyBonus;

    public int NextDailyBonusDate() => _nextDailyBonus;

    public bool NextIsChest() => DayOfCycle == CHEST_DAY;

    public void ClaimDailyBonus(bool doubled)
    {
        DailyBonus(out int currentDay, out var coins, out var chest);
        if (currentDay == CHEST_DAY)
        {
            ChestOpeningPopupController.Show(chest, null);
        }
        else
        {
            ResourceRewardPopupView.CreateResourceReward(
                ResourceType.COIN, coins[currentDay] * (doubled ? 2 : 1), CoinEventType.daily_bonus, CoinEventID.daily_bonus);
        }

        _day++;
        _nextDailyBonus = (seconds + DAY) / DAY * DAY;
        LocalSave.save.SetInt(LocalSave.DAILY_BONUS_DAY, _day);
        LocalSave.save.SetInt(LocalSave.NEXT_DAILY_BONUS, _nextDailyBonus);
        Save();
    }

    /// <summary>The saved form.</summary>
    public sealed class Backup
    {
        public int currentDay;
        public int nextDailyBonus;
    }
}
