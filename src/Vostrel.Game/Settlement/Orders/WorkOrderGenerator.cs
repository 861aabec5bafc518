namespace Vostrel.Game.Settlement.Orders;

/// <summary>Makes the work orders of a level.</summary>
public abstract class WorkOrderGenerator
{
    private const float MIN_EXP_SHARE = 0.4f;
    private const float MAX_EXP_SHARE = 0.6f;

    /// <summary>The level's yardstick in coins, which also sizes villagers' offers and the daily bonus.</summary>
    public abstract int AverageCoinValue();

    public abstract WorkOrderModel GenerateWorkOrder(StateManager state, bool previousLevel);

    /// <summary>Splits an order's worth between coins and experience.</summary>
    protected static void CalculateCoinAndExp(int score, WorkOrderModel order)
    {
        int experience = (int)(Rng.Range(MIN_EXP_SHARE, MAX_EXP_SHARE) * score);
        order.coinReward = Math.Max(score - experience, 1);
        order.expReward = Math.Max(experience, 1);
    }
}
