namespace Vostrel.Game.Economics.Rewards;

/// <summary>Goods, coins, population or specialists on their way to the player.</summary>
public sealed record ResourcePayout(ResourceType Resource, int Count, CoinEventType EventType, CoinEventID EventId) : Payout
{
    public override void Launch() => ResourceRewardPopupView.CreateResourceReward(Resource, Count, EventType, EventId);

    public override void Credit(StateManager state) => state.ecoState.AddResource(Resource, Count, EventType, EventId);
}
