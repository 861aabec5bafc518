namespace Vostrel.Game.Settlement.Orders;

/// <summary>A settlement's request for goods, and what it pays.</summary>
public sealed class WorkOrderModel(params IEnumerable<WorkOrderRequirementModel> goods)
{
    // What a damaged order is repaired with.
    private const int FALLBACK_WHEAT = 3;
    private const int FALLBACK_REWARD = 20;

    public List<WorkOrderRequirementModel> requirements = [.. goods];

    /// <summary>The index of the order's text.</summary>
    public int id;
    public int coinReward;
    public int expReward;

    /// <summary>Asks only for goods that were in play one level earlier.</summary>
    public bool previousLevel;

    public int popReward => WorkOrders.POP_PER_WORK_ORDER;

    public string flavourText => GetInfo().description;

    public WorkOrderInfo GetInfo() => WorkOrders.workOrders[id];

    /// <summary>Repairs a loaded order as far as it can be, and answers whether it is fit to keep.</summary>
    public bool Validate()
    {
        if (id < 0 || id >= WorkOrders.workOrders.Length)
        {
            return false;
        }

        if (requirements is null or [])
        {
            requirements = [new(ResourceType.WHEAT, FALLBACK_WHEAT)];
        }

        coinReward = coinReward > 0 ? coinReward : FALLBACK_REWARD;
        expReward = expReward > 0 ? expReward : FALLBACK_REWARD;
        return requirements.TrueForAll(requirement => requirement != null && EconomyResources.Exists(requirement.type));
    }
}
