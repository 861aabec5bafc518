/*
 * Keeps the order slots, fills them, takes deliveries and times the daily tax. A slot belongs to
 * the settlement at the same position in the empire, and opens at the level that ResetUnlockLevels
 * gives it. Apart from the tutorial's, orders are generated in UpdateOrders, which runs after a
 * wait, a level change, a rush or a delivery has left slots to fill. Load restores and checks the
 * slots without filling them, because UpdateOrders needs the player's level.
 */
namespace Vostrel.Game.Settlement.Orders;

/// <summary>The settlements' requests, one slot for each settlement in empire order, and the empire's daily tax.</summary>
public sealed class WorkOrderState : State
{
    private const int LAST_SLOT = WorkOrders.WORK_ORDER_COUNT - 1;
    private const int TUTORIAL_REWARD = 10;

    private WorkOrderSlotState[] _slots = EmptySlots();
    private int _nextCollectionAt;
    private int _completedCount;

    /// <summary>Orders delivered outside the tutorial.</summary>
    public int CompletedCount => _completedCount;

    /// <summary>
    /// Evaluated afresh on each use. Its order ties settlements to slots, so one that joins or
    /// leaves early in the empire shifts those after it.
    /// </summary>
    private static IEnumerable<PlayerHexModel> Houses =>
        state.worldState.GetEmpire().Where(hex => hex.HasBuilding() && hex.building == Buildings.SETTLEMENT);

    public static int CostForRefreshDuration(int secondsLeft) => TimerUtility.AccelerateGenerationCost(secondsLeft);

    public override void Load(Action success, Action failure)
    {
        if (LocalSave.save.GetWorkOrders() is { } saved)
        {
            _slots = Repaired(saved.slots);
            _completedCount = Math.Max(saved.completedCount, 0);
        }

        _nextCollectionAt = LocalSave.save.GetInt(LocalSave.NEXT_TAX_COLLECTION_AT);
        ResetUnlockLevels();

        // The level is not known yet. It has the empty slots filled as it loads, with orders that suit it.
        RemoveInvalidOrders();
        success();
    }

    public override void Save()
    {
        LocalSave.save.CacheWorkOrders(new Backup { slots = _slots, completedCount = _completedCount });
        LocalSave.save.SetInt(LocalSave.NEXT_TAX_COLLECTION_AT, _nextCollectionAt);
    }

    public override void Update()
    {
        // The strict comparison fills the slot in the second after the wait ends. SetOrder returns
        // newOrderAt to 0, so a filled slot stops triggering this.
        if (Array.Exists(_slots, static slot => slot.newOrderAt > 0 && slot.newOrderAt < seconds))
        {
            UpdateOrders();
        }
    }

    // Slots

    public WorkOrderSlotState[] GetWorkOrderSlots() => _slots;

    /// <summary>Settlements beyond the last slot share it.</summary>
    public WorkOrderSlotState BuildingPositionToWorkOrderSlot(int x, int y) =>
        _slots[Math.Min(Houses.TakeWhile(house => house.x != x || house.y != y).Count(), LAST_SLOT)];

    /// <summary>(0, 0) when the slot has no settlement.</summary>
    public void WorkOrderSlotToBuildingPosition(WorkOrderSlotState slot, out int x, out int y) =>
        (x, y) = HouseOf(slot) is { } house ? (house.x, house.y) : (0, 0);

    /// <summary>Replaces the orders for goods that have left play, and fills the slots that a new level has opened.</summary>
    public void RemoveDeprecated()
    {
        int level = state.levelState.GetLevel();
        foreach (var slot in _slots)
        {
            if (slot.order?.requirements.Exists(wanted => EconomyResources.GetResource(wanted.type).depreciationLevel <= level) == true)
            {
                slot.Clear();
            }
        }

        UpdateOrders();
    }

    public void AccelerateRefresh(WorkOrderSlotState slot)
    {
        int cost = CostForRefreshDuration(slot.newOrderAt - seconds);
        // The cooldown test comes first, so a slot that isn't waiting never reaches the gem check,
        // whatever cost came out above.
        if (slot.GetState() == WorkOrderSlotState.State.COOLDOWN
            && state.gemState.AffordsOrOffersShop(cost, "work_order_refresh_rush", "You need more gems"))
        {
            state.gemState.ReduceGemCount(cost, GemEventType.work_order, GemEventID.rush_work_order_refresh);
            slot.Clear();
            UpdateOrders();
        }
    }

    // Delivery

    public bool CanClaimWorkOrder(WorkOrderModel? order) =>
        order != null
        && Array.Exists(_slots, slot => slot.order == order)
        && order.requirements.TrueForAll(static wanted => state.ecoState.GetResource(wanted.type) >= wanted.count);

    public bool CanClaimWorkOrder() => ClaimableWorkOrderCount() > 0;

    /// <summary>
    /// Tests each order against the whole stock: with 3 wheat and two orders for 2 wheat, both
    /// count, though delivering one leaves too little for the other.
    /// </summary>
    public int ClaimableWorkOrderCount() => _slots.Count(slot => CanClaimWorkOrder(slot.order));

    public bool ClaimWorkOrder(WorkOrderSlotState slot)
    {
        if (slot.order is not { } order || !CanClaimWorkOrder(order))
        {
            return false;
        }

        // The whole order was checked before the first good is taken, so a refused delivery costs
        // nothing.
        foreach (var (type, count) in order.requirements)
        {
            state.ecoState.AddResource(type, -count, CoinEventType.none, CoinEventID.none);
        }

        if (!uiManager.isInTutorial)
        {
            _completedCount++;
        }

        // The payment records the debt in its constructor, and the local order keeps the rewards
        // reachable after Clear empties the slot.
        StartRoutine(new WorkOrderPayment(order, HouseOf(slot)).ClaimWorkOrderAnimation());
        slot.Clear();
        UpdateOrders();
        // Sent after the count has risen, so RequestMissionLogic reads a total that includes this
        // delivery.
        AchievementState.TriggerEvent(new RequestEventModel());
        return true;
    }

    /// <summary>Gives the first settlement an order for one unit of something that the player has.</summary>
    public void SetWorkOrderAsTutorial(out ResourceType resource)
    {
        resource = state.ecoState.GetRandomOwnedResourceOrderedByOpulence().type;
        _slots[0].SetOrder(new WorkOrderModel(new WorkOrderRequirementModel(resource, 1))
        {
            coinReward = TUTORIAL_REWARD,
            expReward = TUTORIAL_REWARD,
        });
    }

    public void ClaimTutorial() => ClaimWorkOrder(_slots[0]);

    // Taxes

    public int TaxPerPeriod() => WorkOrders.TAX_COIN_PER_POP * state.ecoState.GetResource(ResourceType.POP);

    public int NextCollectTaxAt() => _nextCollectionAt;

    public int TimeLeftUntilTaxProgresss() => _nextCollectionAt - seconds;

    /// <summary>1 when the tax falls due, and more once it is overdue.</summary>
    public float CollectTaxProgress() => 1 - (float)TimeLeftUntilTaxProgresss() / WorkOrders.TAX_COLLECTION_DURATION;

    public bool CanCollectTax() => seconds >= _nextCollectionAt;

    /// <summary>Pays one period, however long the tax has waited.</summary>
    public void CollectTax()
    {
        if (CanCollectTax())
        {
            // Counted from now, not from the old due time, so collecting late delays the later
            // ones too.
            _nextCollectionAt = seconds + WorkOrders.TAX_COLLECTION_DURATION;
            ResourceRewardPopupView.CreateResourceReward(ResourceType.COIN, TaxPerPeriod(), CoinEventType.taxes, CoinEventID.taxes);
            state.MarkChanged();
        }
    }

    private static WorkOrderSlotState[] EmptySlots() =>
        [.. Enumerable.Range(0, WorkOrders.WORK_ORDER_COUNT).Select(_ => new WorkOrderSlotState())];

    private static WorkOrderSlotState[] Repaired(WorkOrderSlotState[]? saved)
    {
        // One missing slot resets them all, since position ties slots to settlements and LAST_SLOT
        // counts on the full length.
        if (saved?.Length == WorkOrders.WORK_ORDER_COUNT && Array.TrueForAll(saved, slot => slot != null))
        {
            return saved;
        }

        Log.Error("[WorkOrderState] Incorrect work order count, reset all slots");
        return EmptySlots();
    }

    /// <summary>How many of the open slots ask for goods of the level before, which the player can surely make.</summary>
    private static int PreviousLevelQuota(int openSlots) => openSlots switch
    {
        <= 3 => 2,
        4 => 3,
        _ => 2 * openSlots / 3,
    };

    /// <summary>
    /// Null when no settlement stands at the slot's position, or when the slot isn't in the array:
    /// IndexOf then gives -1, which ElementAtOrDefault accepts.
    /// </summary>
    private PlayerHexModel? HouseOf(WorkOrderSlotState slot) => Houses.ElementAtOrDefault(Array.IndexOf(_slots, slot));

    private void ResetUnlockLevels()
    {
        int slot = 0;
        foreach (var level in Levels.levels)
        {
            // The index only moves forward, so each slot keeps the first level that opens it.
            // Order counts of 2, 2 and 3 give slots 0 and 1 the first level and slot 2 the third.
            while (slot < Math.Min(level.GetOrderCount(), _slots.Length))
            {
                _slots[slot++].unlockAtLevel = level.level;
            }
        }
    }

    private void UpdateOrders()
    {
        var level = state.levelState.GetLevelInfo();
        int openSlots = Math.Min(level.GetOrderCount(), _slots.Length);
        foreach (var slot in _slots.Take(openSlots))
        {
            // An empty slot in cooldown is passed over and keeps its wait.
            if (slot.order == null && slot.GetState() == WorkOrderSlotState.State.NO_ORDER)
            {
                // Counted again for each fill, as the last one may have changed it. With 6 open
                // slots, all empty, the quota is 4: the first four ask for goods of the level
                // before, the other two for current ones. At level 0 the generator drops the flag,
                // so the count stays 0.
                int easyOrders = _slots.Count(other => other.order is { previousLevel: true });
                slot.SetOrder(level.workOrderGenerator.GenerateWorkOrder(state, easyOrders < PreviousLevelQuota(openSlots)));
            }
        }
    }

    private void RemoveInvalidOrders()
    {
        // Validate also repairs, so this pass changes orders that it keeps. A slot without an
        // order gives null, not false, and is skipped.
        foreach (var slot in _slots.Where(slot => slot.order?.Validate() == false))
        {
            Log.Warning("[WorkOrderState] Remove obsolete work order");
            slot.Clear();
        }
    }

    /// <summary>The saved form.</summary>
    public sealed class Backup
    {
        public WorkOrderSlotState[]? slots;
        public int completedCount;
    }
}
