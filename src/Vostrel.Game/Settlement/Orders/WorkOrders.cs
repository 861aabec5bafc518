namespace Vostrel.Game.Settlement.Orders;

// TODO: all but the members that others already use.
/// <summary>The table of work orders.</summary>
public static class WorkOrders
{
    public const int WORK_ORDER_COUNT = 9;

    public static int TAX_COIN_PER_POP = 15;
    public static int POP_PER_WORK_ORDER = 2;

    public static void Initialize(Art art, Balancing balancing)
    {
    }
}
