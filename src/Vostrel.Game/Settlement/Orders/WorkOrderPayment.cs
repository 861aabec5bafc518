/*
 * Turns an order's rewards into a list of owed parts and pays them out in sequence. The
 * constructor registers each part with OwedGrant at once; ClaimWorkOrderAnimation then runs as a
 * coroutine and settles them in the same order. Rewards of zero, and population without a house,
 * never enter the list.
 */
namespace Vostrel.Game.Settlement.Orders;

/// <summary>Pays for a delivered order: coins, experience and population, one badge after another.</summary>
internal sealed class WorkOrderPayment : VostrelObject
{
    private const float PAUSE = 0.6f;

    // The goods are gone already, so every part is owed from the start.
    private readonly List<OwedGrant> _parts = [];

    public WorkOrderPayment(WorkOrderModel order, PlayerHexModel? house)
    {
        if (order.coinReward > 0)
        {
            _parts.Add(OwedGrant.Owe(Pay(ResourceType.COIN, order.coinReward)));
        }

        if (order.expReward > 0)
        {
            _parts.Add(OwedGrant.Owe(new ExperiencePayout(order.expReward, XPGainType.work_order, XPGainID.work_order)));
        }

        if (house != null && order.popReward > 0)
        {
            var newcomers = Pay(ResourceType.POP, order.popReward);
            // Paired in one callback so that the house's count rises together with the launch.
            _parts.Add(OwedGrant.Owe(() => Populate(house.buildingModel as HouseBuildingModel, newcomers), newcomers));
        }
    }

    public IEnumerator ClaimWorkOrderAnimation()
    {
        foreach (var part in _parts)
        {
            part.Pay();
            yield return Wait.Seconds(PAUSE);
        }
    }

    private static void Populate(HouseBuildingModel? house, ResourcePayout newcomers)
    {
        newcomers.Launch();
        // Without a HouseBuildingModel the newcomers still launch, but no house counts them.
        house?.population += newcomers.Count;
    }

    private static ResourcePayout Pay(ResourceType type, int count) =>
        new(type, count, CoinEventType.work_order_reward, CoinEventID.work_order_reward);
}
