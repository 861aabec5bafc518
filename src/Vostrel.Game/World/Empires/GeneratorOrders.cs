/*
 * Changes a generator's order slots and the stocks that pay for them. Each public method takes a
 * hex position and finds the generator anew through GeneratorAt, so nothing is kept between calls.
 * An order enters through Queue, which spends the inputs, and leaves through CollectFirst once it
 * is ready; Rush ends the wait for gems and then collects. Methods that act check their own
 * conditions again and return without effect when one fails, so a caller may ask CanQueue,
 * RushCost or SlotCost first but need not.
 */
using OrderState = Vostrel.Game.Economics.Construction.GeneratorBuildingOrderModel.State;

namespace Vostrel.Game.World.Empires;

/// <summary>Queues, rushes and collects the orders of the player's generators, and sells more slots for them.</summary>
internal sealed class GeneratorOrders(WorldState world) : VostrelObject
{
    public const int SLOT_CAPACITY = 10;

    /// <summary>
    /// Takes its answer from Refusal, as Queue does, so what the player is told and what is
    /// enforced cannot differ.
    /// </summary>
    public bool CanQueue(int x, int y, ResourceType resource, out NoQueueReason reason)
    {
        var refusal = Refusal(x, y, resource);
        reason = refusal ?? NoQueueReason.BUG;
        return refusal == null;
    }

    public void Queue(int x, int y, ResourceType resource)
    {
        if (Refusal(x, y, resource) != null || GeneratorAt(x, y) is not var (info, model))
        {
            return;
        }

        // Cannot be null here: Refusal turns down a resource for which the generator has no
        // output.
        var output = info.GetOutputInfo(resource)!;
        // Refusal has compared each input with the stock, so the amounts are taken without another
        // test.
        foreach (var (type, count) in output.requirements)
        {
            state.ecoState.AddResource(type, -count, CoinEventType.none, CoinEventID.none);
        }

        model.QueueOrder(resource, output.productionDuration);
        AchievementState.TriggerEvent(new QueueOrderEventModel { resource = resource });
        Analytics.Track("Resource_Generation", new() { ["Resource"] = info.name, ["Boost"] = BoostName(model.GetMultiplier()) });
        FlagMission(QueueOrderMissionLogic.GetSaveKey(resource));
    }

    /// <summary>
    /// Zero has three meanings: the tutorial is running, no generator stands there, or no order is
    /// in progress. Rush therefore looks for the order itself instead of trusting the cost.
    /// </summary>
    public int RushCost(int x, int y) =>
        !uiManager.isInTutorial && GeneratorAt(x, y) is var (info, model) && model.GetOrderInProgress() is { } order
            ? TimerUtility.AccelerateGenerationCost(
                order.timerHandler.TimeLeft(), info.GetOutputInfo(order.resource)!.productionDuration)
            : 0;

    /// <summary>Finishes the running order, which need not be the first: finished ones may be waiting before it.</summary>
    public void Rush(int x, int y)
    {
        // Read before Accelerate, because the price depends on the time the order still has left.
        int cost = RushCost(x, y);
        if (GeneratorAt(x, y) is not var (_, model) || model.GetOrderInProgress() == null || state.gemState.gemCount < cost)
        {
            return;
        }

        model.Accelerate();
        state.gemState.ReduceGemCount(cost, GemEventType.rush, GemEventID.rush_resource);
        // In the tutorial the finished output stays in the generator. Elsewhere the first waiting
        // output is collected, which may belong to an older order than the rushed one.
        if (!uiManager.isInTutorial)
        {
            CollectFirst(x, y);
        }
    }

    /// <returns>Whether an output was waiting, even if the storage had no room for it.</returns>
    public bool CollectFirst(int x, int y)
    {
        if (GeneratorAt(x, y) is not var (info, model) || model.GetState() != OrderState.READY_TO_COLLECT)
        {
            return false;
        }

        // Room for one unit is enough to go ahead, whatever the order yields.
        if (state.ecoState.CanAddResource(1))
        {
            var resource = model.GetNextProducedResource();
            // Starts empty, so the amount read back below comes from this collection alone.
            var collected = new ResourceDictionary();
            model.CollectFirstIfReady(info.id, collected, remove: true);
            FlyIn(x, y, resource, collected.GetResource(resource));
            AchievementState.TriggerEvent(new TapCollectEventModel { resource = resource });
            FlagMission(CollectResourceMissionLogic.GetSaveKey(resource));
        }

        return true;
    }

    /// <summary>
    /// Price of the next slot, by the number already there. With three slots it is
    /// GENERATOR_SLOT_COST_3, or GENERATOR_SLOT_COST_2 if the first output needs no input. Zero
    /// also comes back in the tutorial and where no generator stands, and a full generator still
    /// gets a price, so PurchaseSlot checks both the building and the capacity.
    /// </summary>
    public int SlotCost(int x, int y)
    {
        if (uiManager.isInTutorial || GeneratorAt(x, y) is not var (info, model))
        {
            return 0;
        }

        // A generator that needs no input starts with one slot more, which does not count as bought.
        return (model.GetOrderCount() - (info.outputs[0].noInput ? 1 : 0)) switch
        {
            0 => 0,
            1 => WorldState.GENERATOR_SLOT_COST_1,
            2 => WorldState.GENERATOR_SLOT_COST_2,
            3 => WorldState.GENERATOR_SLOT_COST_3,
            4 => WorldState.GENERATOR_SLOT_COST_4,
            5 => WorldState.GENERATOR_SLOT_COST_5,
            6 => WorldState.GENERATOR_SLOT_COST_6,
            7 => WorldState.GENERATOR_SLOT_COST_7,
            8 => WorldState.GENERATOR_SLOT_COST_8,
            _ => WorldState.GENERATOR_SLOT_COST_9,
        };
    }

    public void PurchaseSlot(int x, int y)
    {
        int cost = SlotCost(x, y);
        if (world.BuildingAt(x, y) is not { Model: GeneratorBuildingModel model } building
            || model.GetOrderCount() >= SLOT_CAPACITY
            || state.gemState.gemCount < cost)
        {
            return;
        }

        state.gemState.ReduceGemCount(cost, GemEventType.production, GemEventID.production_slot);
        model.AddOrder();
        building.Track("Building_Upgrade");
    }

    private static string BoostName(int multiplier) => multiplier switch
    {
        2 => "normal_boost",
        6 => "super_boost",
        _ => "none",
    };

    private static void FlyIn(int x, int y, ResourceType resource, int amount)
    {
        // Each badge uses up the start point, so it is set for both.
        (ResourceRewardPopupView.collectX, ResourceRewardPopupView.collectY) = (x, y);
        ResourceRewardPopupView.CreateResourceReward(resource, amount, CoinEventType.none, CoinEventID.none);

        (ResourceRewardPopupView.collectX, ResourceRewardPopupView.collectY) = (x, y);
        ResourceRewardPopupView.offset = true;
        int experience = EconomyResources.GetResource(resource).collectionExp;
        ResourceRewardPopupView.CreateExperienceReward(experience, XPGainType.map, XPGainID.resource);
    }

    /// <summary>
    /// Null unless both the catalogue entry and the instance are of the generator types, so callers
    /// use either without a cast.
    /// </summary>
    private (GeneratorBuildingInfo info, GeneratorBuildingModel model)? GeneratorAt(int x, int y) =>
        world.BuildingAt(x, y) is (_, GeneratorBuildingInfo info, GeneratorBuildingModel model) ? (info, model) : null;

    /// <summary>
    /// Gives the first reason against an order, or null if there is none.
    /// </summary>
    private NoQueueReason? Refusal(int x, int y, ResourceType resource)
    {
        if (GeneratorAt(x, y) is not var (info, model))
        {
            return NoQueueReason.BUG;
        }

        // Arms are tried from the top, so their order decides which reason wins: a locked resource
        // on a full generator gives LOCKED, not NO_EMPTY_SLOT. The null arm must stay above the
        // one that reads the output's requirements.
        return info.GetOutputInfo(resource) switch
        {
            _ when !state.levelState.IsResourceUnlocked(resource) => NoQueueReason.LOCKED,
            null => NoQueueReason.BUG,
            _ when !info.CanGenerateAtLevel(resource, model.level) => NoQueueReason.UPGRADE_REQUIRED,
            _ when model.IsFull() => NoQueueReason.NO_EMPTY_SLOT,
            var output when output.requirements.Any(IsShort) => NoQueueReason.LACK_OF_RESOURCE,
            _ => null,
        };
    }

    /// <summary>
    /// Having exactly the required count is enough: 5 in stock for 5 needed is not short, 4 is.
    /// </summary>
    private bool IsShort(ResourceAmount input) => state.ecoState.GetResource(input.type) < input.count;

    private void FlagMission(string saveKey)
    {
        if (!uiManager.isInTutorial)
        {
            LocalSave.save.SetInt(saveKey, 1);
        }
    }
}
