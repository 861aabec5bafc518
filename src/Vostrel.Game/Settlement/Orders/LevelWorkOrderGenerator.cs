/*
 * Draws a target worth, picks random goods to fill it, then prices the order by what it asks for.
 * GenerateWorkOrder chooses the pool and hands it to DrawRequirements; if nothing comes back, one
 * unit of the dearest good stands in. CalculateCoinAndExp in the base class splits the final score
 * into the two rewards.
 */
namespace Vostrel.Game.Settlement.Orders;

/// <summary>Makes orders for one to three goods of the player's level, worth about twice the average.</summary>
public sealed class LevelWorkOrderGenerator(int coinValueAverage, float coinValueVariance) : WorkOrderGenerator
{
    public override int AverageCoinValue() => coinValueAverage;

    public override WorkOrderModel GenerateWorkOrder(StateManager state, bool previousLevel)
    {
        int level = state.levelState.GetLevel();
        // Level 0 has no level before it, and the lookup below would index -1.
        previousLevel &= level > 0;
        var goods = state.levelState.GetResources();
        var pool = previousLevel ? [.. goods.Intersect(Levels.levels[level - 1].GetResources())] : goods;

        var order = new WorkOrderModel(DrawRequirements(pool)) { previousLevel = previousLevel };
        // Summed anew, since rounding makes the goods' worth differ from the drawn target.
        int score = order.requirements.Sum(wanted => EconomyResources.GetResource(wanted.type).coinWorkOrderValue * wanted.count);
        if (order.requirements.Count == 0 && goods.MaxBy(good => good.coinValue) is { } dearest)
        {
            order.requirements.Add(new(dearest.type, 1));
            score = dearest.coinValue;
        }

        order.id = WorkOrders.GetRandom().id;
        CalculateCoinAndExp(score, order);
        return order;
    }

    /// <summary>Empty when every good is so cheap that the order would need too many of it.</summary>
    private IEnumerable<WorkOrderRequirementModel> DrawRequirements(List<ResourceInfo> pool)
    {
        int wanted = Rng.Value switch { < 0.4f => 1, < 0.8f => 2, _ => 3 };
        int toPick = Math.Min(wanted, pool.Count);
        int totalValue = (int)((1 + Rng.Range(-coinValueVariance, coinValueVariance)) * (2 * coinValueAverage));
        // With a target of 200 and 2 picks, a good worth 20 would need 5 units, over the cap of 4,
        // and drops out; one worth 30 gets 200 / 2 / 30 = 3.
        return pool
            .Where(good => (float)totalValue / (toPick * good.coinWorkOrderValue) <= WorkOrders.RESOURCE_CAP)
            .OrderBy(_ => Rng.Value)
            .Take(toPick)
            .Select(good => new WorkOrderRequirementModel(good.type, Math.Max(totalValue / toPick / good.coinWorkOrderValue, 1)));
    }
}
