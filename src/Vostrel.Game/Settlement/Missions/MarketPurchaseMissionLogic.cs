/*
 * Counts purchases at the trader towards a fixed target of three.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to buy from the trader.</summary>
public sealed class MarketPurchaseMissionLogic : MissionLogic
{
    public override string id => "market_purchase";

    public override string Description(StateManager state, AchievementModel model) =>
        $"<b>Buy {model.intTargetProgress} resources from the Trader</b> to increase our stores";

    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past) => NewMission(target: 3);

    public override void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        if (happening is MarketAchievementEventModel)
        {
            // Each market event adds one, and the event's contents are not looked at, so the
            // target takes three events however many goods each one brought.
            model.currentProgress += 1;
        }
    }
}
