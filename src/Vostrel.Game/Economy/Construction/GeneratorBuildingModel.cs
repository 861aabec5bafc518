using OrderState = Vostrel.Game.Economics.Construction.GeneratorBuildingOrderModel.State;

namespace Vostrel.Game.Economics.Construction;

/// <summary>A generator standing on a hex. Its slots work one after another, in list order, also while the game is closed.</summary>
public sealed class GeneratorBuildingModel : BuildingModel
{
    private static readonly OrderComparer comparer = new();

    public List<GeneratorBuildingOrderModel> orders = [];

    /// <summary>For reading saves, which bring their own slots.</summary>
    public GeneratorBuildingModel()
        : this(1)
    {
    }

    public GeneratorBuildingModel(int count)
    {
        for (var i = 0; i < Math.Max(count, 1); i++)
        {
            orders.Add(new GeneratorBuildingOrderModel());
        }
    }

    public int GetOrderCount() => orders.Count;

    public List<GeneratorBuildingOrderModel> GetOrders() => orders;

    public OrderState GetState() => orders[0].GetState();

    public bool IsFull() => FirstIn(OrderState.EMPTY) == null;

    public ResourceType GetNextProducedResource() => orders[0].resource;

    public Timer GetTimerForNextResource() => orders[0].timerHandler;

    /// <summary>The order being worked on. Finished units that wait for collection stand before it.</summary>
    public GeneratorBuildingOrderModel? GetOrderInProgress() => FirstIn(OrderState.IN_PROGRESS);

    public bool HasMultiplier() => GetTimerForNextResource().HasMultiplier();

    public int GetMultiplier() => GetTimerForNextResource().Multiplier();

    public int GetMultiplierEndAt() => GetTimerForNextResource().MultiplierEndAt();

    public void Clear() => orders.ForEach(order => order.Collect());

    /// <summary>Adds a slot, which shares what is left of the boosts running on the first, each until the same second.</summary>
    public void AddOrder()
    {
        var slot = new GeneratorBuildingOrderModel();
        orders.Add(slot);
        foreach (var (multiplier, endAt) in GetTimerForNextResource().Boosts())
        {
            slot.timerHandler.RaiseMultiplier(multiplier, endAt - MainManager.clockManager.seconds);
        }
    }

    /// <summary>Finishes the order in progress, if there is one.</summary>
    public void Accelerate()
    {
        if (GetOrderInProgress() is { } order)
        {
            order.SetAsReady();
            order.timerHandler.EndTimer();
        }
    }

    public void QueueOrder(ResourceType type, int productionDuration)
    {
        if (FirstIn(OrderState.EMPTY) is not { } slot)
        {
            return;
        }

        var idle = orders.TrueForAll(order => order.GetState() == OrderState.EMPTY);
        slot.SetAsQueued(type);
        if (idle)
        {
            slot.StartOrder(productionDuration);
        }
    }

    /// <summary>Speeds up every slot for a while. A faster boost that is still running, such as one paid for with an advert, stays, and this one runs on after it.</summary>
    public void Boost(int boostMultiplier) =>
        orders.ForEach(order => order.timerHandler.RaiseMultiplier(boostMultiplier, GlobalStats.BOOST_DURATION));

    /// <summary>Adds the first slot's unit to the resources. Without <paramref name="remove"/> the slot keeps it too.</summary>
    public void CollectFirstIfReady(int building, ResourceDictionary resources, bool remove) =>
        CollectReady(orders.Take(1), building, resources, remove);

    public void CollectAllReady(int building, ResourceDictionary resources, bool remove) =>
        CollectReady(orders, building, resources, remove);

    /// <summary>Catches production up with the clock, carrying the time by which each order overran into the next.</summary>
    /// <param name="info">This generator's catalogue entry.</param>
    /// <param name="count">The units that were waiting already; those finished now are counted by the next pass.</param>
    /// <param name="stored">The last of those units, or coins when there is none.</param>
    public void UpdateLogic(GeneratorBuildingInfo info, ref int count, ref ResourceType stored)
    {
        count = 0;
        stored = ResourceType.COIN;
        var carry = 0;
        foreach (var order in orders)
        {
            switch (order.GetState())
            {
                case OrderState.READY_TO_COLLECT:
                    count++;
                    stored = order.resource;
                    break;
                case OrderState.IN_PROGRESS when order.timerHandler.Running():
                    return;
                case OrderState.IN_PROGRESS:
                    order.SetAsReady();
                    carry = -order.timerHandler.TimeLeft();
                    break;
                case OrderState.QUEUED:
                    var duration = DurationOf(order, info);
                    if (carry <= duration)
                    {
                        order.StartOrder(duration - carry);
                        return;
                    }

                    order.SetAsReady();
                    carry -= duration;
                    break;
            }
        }
    }

    private static int DurationOf(GeneratorBuildingOrderModel order, GeneratorBuildingInfo info) =>
        info.GetOutputInfo(order.resource)!.productionDuration;

    private GeneratorBuildingOrderModel? FirstIn(OrderState wanted)
    {
        foreach (var order in orders)
        {
            if (order.GetState() == wanted)
            {
                return order;
            }
        }

        return null;
    }

    private void CollectReady(IEnumerable<GeneratorBuildingOrderModel> slots, int building, ResourceDictionary resources, bool remove)
    {
        var ready = slots.Where(order => order.GetState() == OrderState.READY_TO_COLLECT).ToList();
        ready.ForEach(order => resources.AddResource(order.resource, 1));
        if (!remove || ready.Count == 0)
        {
            return;
        }

        ready.ForEach(order => order.Collect());
        SortOrders();
        if (GetState() == OrderState.QUEUED)
        {
            orders[0].StartOrder(DurationOf(orders[0], (GeneratorBuildingInfo)Buildings.GetBuilding(building)));
        }
    }

    // List.Sort is unstable and would shuffle the queue.
    private void SortOrders()
    {
        var sorted = orders.Order(comparer).ToArray();
        orders.Clear();
        orders.AddRange(sorted);
    }

    /// <summary>The working order: finished units, the order in progress, the queue, then free slots.</summary>
    public sealed class OrderComparer : IComparer<GeneratorBuildingOrderModel>
    {
        public static int GetScore(GeneratorBuildingOrderModel? slot) => slot?.GetState() switch
        {
            OrderState.READY_TO_COLLECT => 0,
            OrderState.IN_PROGRESS => 1,
            OrderState.QUEUED => 2,
            _ => 3,
        };

        public int Compare(GeneratorBuildingOrderModel? x, GeneratorBuildingOrderModel? y) => GetScore(x) - GetScore(y);
    }
}
