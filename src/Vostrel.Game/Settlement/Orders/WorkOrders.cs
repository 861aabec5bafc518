namespace Vostrel.Game.Settlement.Orders;

/// <summary>The texts and tunables of work orders and taxes.</summary>
public static class WorkOrders
{
    /// <summary>Seconds of waiting after an order was discarded.</summary>
    public const int WORK_ORDER_REFRESH_DURATION = 1800;

    public const int TAX_COLLECTION_DURATION = TimerUtility.DAY;

    /// <summary>The slots: one for each settlement that an empire can have.</summary>
    public const int WORK_ORDER_COUNT = 9;

    /// <summary>The most units of one good that an order asks for.</summary>
    public const int RESOURCE_CAP = 4;

    private const int DEFAULT_ORDERS_PER_LEVEL = 5;

    // Saved orders refer to these by index: add to the end only.
    private static readonly string[] Texts =
    [
        "Are you selling? I'm buying:",
        "Floods destroyed all of next month’s stock. Looking for replacements:",
        "There was a fire and we’re now short on some necessities:",
        "We need more supplies for our workers:",
        "Stores are running low. Any trades are appreciated:",
        "Looking for the following, in preparation for next winter:",
        "We're planning a big celebration - need a few bits and bobs:",
        "I require specific items for my next expedition:",
        "We’re making an offering to our ancestral spirits. Can you please provide:",
        "Leaving soon for a trade mission with our neighbours. I have requests for:",
        "Things are finally going well! I’m treating myself to some luxuries I’ve always wanted:",
        "I have a cunning plan. To pull this off I am going to need:",
        "I have need of the following items. For reasons I really don’t want to go into:",
        "One of our folk is sick. I have heard tell of an unusual remedy. We will require:",
        "Dear Neighbours, how are you? We are fine. Everything is fine. But do you have:",
        "My wife is so difficult to buy gifts for. Think I’ve cracked it this year though:",
        "It seems these rats will eat literally anything! I need to replenish my stores:",
        "Looking to trade. I have gold:",
        "It was my late grandfather's wish to be buried with the following items:",
        "Last night’s revelry got a little out of hand. To make amends I must find replacements for:",
        "Look - the less questions asked, the better. I am in the market for:",
        "My beloved’s father won’t let us marry ‘til he sees I am a man of means. I need:",
        "Look - the less questions asked, the better. I am in the market for:",
        "I have a new invention that will revolutionize the theatre of war! I just need some parts:",
        "We’re putting on a show this week and need some props:",
        "“Don’t buy anything we don’t need”, he says. Ha! I’ll show him:",
    ];

    // The balancing data replaces these at start-up.
    public static int TAX_COIN_PER_POP = 15;
    public static int POP_PER_WORK_ORDER = 2;

    /// <summary>The deliveries that take a settlement from each level to the next. The last entry holds from there on.</summary>
    public static int[] WORK_ORDER_PER_LEVEL = [];

    public static WorkOrderInfo[] workOrders = [];

    public static void Initialize(Art art, Balancing balancing)
    {
        workOrders = [.. Texts.Select((text, id) => new WorkOrderInfo(id, text))];
        foreach (var info in workOrders)
        {
            TableCheck.Report(info.description.Length == 0, $"[WorkOrders] work order {info.id} has no description");
        }

        // A row names the level that is reached, as the player counts: the first step leads to level 2.
        var rows = balancing.ordersBalancing;
        int steps = rows.Select(row => row.level).Append(1).Max();
        WORK_ORDER_PER_LEVEL = [.. Enumerable.Range(2, steps)
            .Select(level => Array.Find(rows, row => row.level == level)?.workOrderCount ?? DEFAULT_ORDERS_PER_LEVEL)];
    }

    public static WorkOrderInfo GetRandom() => Rng.Pick(workOrders);

    public static int OrdersToLeaveLevel(int houseLevel) =>
        WORK_ORDER_PER_LEVEL[Math.Clamp(houseLevel, 0, WORK_ORDER_PER_LEVEL.Length - 1)];
}
