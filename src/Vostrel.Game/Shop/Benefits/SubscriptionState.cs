namespace Vostrel.Game.Shop.Benefits;

/// <summary>The pyramid's daily gems and the tomb's daily specialist.</summary>
public sealed class SubscriptionState : State
{
    public const int GEN_DURATION = TimerUtility.DAY;
    public const int SUBSCRIPTION_GEM = 10;

    /// <summary>The start of the UTC day in which the gems were last collected.</summary>
    public int LastCollectionTimestamp => LocalSave.save.GetInt(LocalSave.SUBSCRIPTION_LAST_COLLECT_TIME);

    /// <summary>Negative once the gems are ready.</summary>
    public int TimeUntilGems =>
        state.wonderState.Activated(Buildings.PYRAMID) ? LastCollectionTimestamp + GEN_DURATION - seconds : GEN_DURATION;

    /// <summary>Negative once the specialist is ready.</summary>
    public int TimeUntilSpecialist => state.wonderState.Activated(Buildings.TOMB_OF_MAUSOLUS)
        ? LocalSave.save.GetInt(LocalSave.NEXT_PRO_SPECIALIST) - seconds
        : GEN_DURATION;

    public bool CanCollectGems => TimeUntilGems < 0;

    public bool CanCollectSpecialist => TimeUntilSpecialist < 0;

    public override void Load(Action success, Action failure) => success();

    /// <summary>The gems come back at the next UTC midnight. Success is reported when they have landed.</summary>
    public void CollectGem(Action<bool>? callback, bool force)
    {
        if (!CanCollectGems)
        {
            Log.Error("[SubscriptionState] To early to claim gems");
            if (!force)
            {
                callback?.Invoke(false);
                return;
            }
        }

        LocalSave.save.SetInt(LocalSave.SUBSCRIPTION_LAST_COLLECT_TIME, seconds / GEN_DURATION * GEN_DURATION);
        ResourceRewardPopupView.CreateGemReward(
            SUBSCRIPTION_GEM, GemEventType.subscription, GemEventID.subscription, () => callback?.Invoke(true));
    }

    /// <summary>The next specialist comes a whole day later.</summary>
    public void CollectSpecialist(Action<bool>? callback)
    {
        if (!CanCollectSpecialist)
        {
            callback?.Invoke(false);
            return;
        }

        if (EconomyResources.GetSpecialists().ToArray() is { Length: > 0 } specialists)
            ResourceRewardPopupView.CreateResourceReward(Rng.Pick(specialists).type, 1, CoinEventType.none, CoinEventID.none);

        LocalSave.save.SetInt(LocalSave.NEXT_PRO_SPECIALIST, seconds + GEN_DURATION);
        callback?.Invoke(true);
    }
}
