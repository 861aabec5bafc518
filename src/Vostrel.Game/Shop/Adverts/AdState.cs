namespace Vostrel.Game.Shop.Adverts;

/// <summary>The day's allowance of villager adverts. Every advert watched to its end counts against it.</summary>
public sealed class AdState : State
{
    public const int DAY_IN_SECONDS = TimerUtility.DAY;
    public const int MAX_VILLAGER_AD_COUNT_PER_DAY = 5;

    private static int AdsWatched
    {
        get => LocalSave.save.GetInt(LocalSave.DAY_AD_COUNT);
        set => LocalSave.save.SetInt(LocalSave.DAY_AD_COUNT, value);
    }

    private bool IsWindowOpen => seconds < NextVillagerAdAt();

    public static void CountWatchedAd() => AdsWatched++;

    public override void Load(Action success, Action failure) => success();

    public int RemainingVillagerAd() => Math.Max(0, MAX_VILLAGER_AD_COUNT_PER_DAY - (IsWindowOpen ? AdsWatched : 0));

    public int NextVillagerAdAt() => LocalSave.save.GetInt(LocalSave.DAILY_AD_RESET_HOUR);

    /// <summary>After a villager advert: starts the day's count, unless it is running and has counted the advert already.</summary>
    public void RegisterAd()
    {
        if (IsWindowOpen)
            return;

        LocalSave.save.SetInt(LocalSave.DAILY_AD_RESET_HOUR, seconds + DAY_IN_SECONDS);
        AdsWatched = 1;
    }
}
