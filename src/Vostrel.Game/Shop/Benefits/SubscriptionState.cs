namespace Vostrel.Game.Shop.Benefits;

// TODO: everything; it only reports that it has loaded.
/// <summary>The benefits that are collected on timers.</summary>
public sealed class SubscriptionState : State
{
    public override void Load(Action success, Action failure) => success();

    public long LastCollectionTimestamp => LocalSave.save.GetInt(LocalSave.SUBSCRIPTION_LAST_COLLECT_TIME);

    public bool CanCollectGems() => false;

    public bool CanCollectSpecialist() => false;

    public void CollectGem(Action<bool> callback, bool force) { }

    public void CollectSpecialist(Action<bool> callback) { }

    public int TimeUntilGems() => TimerUtility.DAY;

    public int TimeUntilSpecialist() => TimerUtility.DAY;
}
