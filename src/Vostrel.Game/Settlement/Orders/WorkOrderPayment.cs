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
            Owe(() => Send(ResourceType.COIN, order.coinReward));
        }

        if (order.expReward > 0)
        {
            Owe(() => ResourceRewardPopupView.CreateExperienceReward(order.expReward, XPGainType.work_order, XPGainID.work_order));
        }

        if (house != null && order.popReward > 0)
        {
            Owe(() => Populate(house.buildingModel as HouseBuildingModel, order.popReward));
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

    private static void Populate(HouseBuildingModel? house, int population)
    {
        Send(ResourceType.POP, population);
        house?.population += population;
    }

    private static void Send(ResourceType type, int count) =>
        ResourceRewardPopupView.CreateResourceReward(type, count, CoinEventType.work_order_reward, CoinEventID.work_order_reward);

    private void Owe(Action part) => _parts.Add(OwedGrant.Owe(part));
}
