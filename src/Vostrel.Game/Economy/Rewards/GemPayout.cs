namespace Vostrel.Game.Economics.Rewards;

/// <summary>Gems on their way to the player.</summary>
public sealed record GemPayout(int Count, GemEventType EventType, GemEventID EventId) : Payout
{
    /// <summary>The server can hear of the gems before the save does. By this it knows them when they are paid again.</summary>
    private readonly string _ledgerId = GemsHandler.NewEventId();

    public override void Launch() => ResourceRewardPopupView.CreateGemReward(this);

    public override void Credit(StateManager state) => state.gemState.IncreaseGemCount(Count, EventType, EventId, _ledgerId);
}
