/*
 * Turns one balancing record into the static state that the game reads: first the tunables, then
 * the design, art, colours and tables. BalancingManager calls Initialize, and calls it again with
 * the built-in record if a downloaded one throws partway. Each step must therefore cope with a
 * second run and replace what the first left behind.
 */
namespace Vostrel.Game.Economics.Tuning;

/// <summary>Applies a balancing record: sets the tunables, then builds every table in the order they depend on each other.</summary>
public static class StaticInitializer
{
    /// <summary>
    /// The fallback price of each of the nine generator slots.
    /// </summary>
    private const int DefaultSlotCost = 5;

    public static void Initialize(Balancing balancing, GameDesign gameDesign, Art art, Colors color)
    {
        // Has to come first: the constant lookups read the name of each row and would throw on a
        // null array or row.
        balancing.Validate();
        // Done before any table is built, so that a builder reading a tunable sees this record's
        // value.
        ApplyConstants(balancing);

        gameDesign.Initialize(balancing);
        art.Initialize();
        color.Initialize();

        Pins.Initialize(art);
        Achievements.Initialize();
        EconomyResources.Initialize(balancing);
        Chests.Initialize(balancing);
        Leaderboards.Initialize();
        Buildings.Initialize(balancing);
        Levels.Initialize(balancing);
        WorkOrders.Initialize(art, balancing);
        Villagers.Initialize();
        Foreigns.Initialize(art);
        Tracks.Initialize();
        Warriors.Initialize(art);
    }

    /// <summary>
    /// Assigns each field whether or not the record names it, so no value of a failed record
    /// survives the next run. The fallbacks given here therefore win over the initialisers of the
    /// fields.
    /// </summary>
    private static void ApplyConstants(Balancing balancing)
    {
        MarketState.BUY_PRICE_FACTOR = balancing.GetConstantFloat(Balancing.TRADER_BUY_RATIO, 3);
        MarketState.SELL_PRICE_FACTOR = balancing.GetConstantFloat(Balancing.TRADER_SELL_RATIO, 0.3f);
        GlobalStats.STARTING_GEM = balancing.GetConstantInt(Balancing.STARTING_GEM, 25);
        CountdownVillagerInfo.GEM_REQUIRED = balancing.GetConstantInt(Balancing.SUMMON_SUBJECTS_GEM, 6);
        EconomyState.BASE_STORAGE = balancing.GetConstantInt(Balancing.STORAGE_BASE_SIZE, 28);
        EconomyState.STORAGE_PER_LEVEL = balancing.GetConstantInt(Balancing.STORAGE_INCREASE_SIZE, 14);
        TimerUtility.RUSH_MINUTE_PER_GEM = balancing.GetConstantInt(Balancing.RUSH_MINUTE_PER_GEM, 30);
        WorkOrders.TAX_COIN_PER_POP = balancing.GetConstantInt(Balancing.TAX_COIN_PER_POP, 15);
        WorkOrders.POP_PER_WORK_ORDER = balancing.GetConstantInt(Balancing.POP_PER_WORK_ORDER, 2);
        // Without a usable number in the record the price becomes 2, replacing the 5 that
        // GlobalStats starts with.
        GlobalStats.HEX_PURCHASE_COST = balancing.GetConstantInt(Balancing.HEX_GEM_PRICE, 2);
        // 1 turns hex purchases on and any other whole number turns them off; text that doesn't
        // parse counts as 1.
        GlobalStats.HEX_PURCHASE_ENABLED = balancing.GetConstantInt(Balancing.HEX_PURCHASE_ENABLED, 1) == 1;
        // Each slot has its own constant, so a record can price some slots and leave the others at
        // the fallback.
        WorldState.GENERATOR_SLOT_COST_1 = balancing.GetConstantInt(Balancing.GENERATOR_SLOT_COST_1, DefaultSlotCost);
        WorldState.GENERATOR_SLOT_COST_2 = balancing.GetConstantInt(Balancing.GENERATOR_SLOT_COST_2, DefaultSlotCost);
        WorldState.GENERATOR_SLOT_COST_3 = balancing.GetConstantInt(Balancing.GENERATOR_SLOT_COST_3, DefaultSlotCost);
        WorldState.GENERATOR_SLOT_COST_4 = balancing.GetConstantInt(Balancing.GENERATOR_SLOT_COST_4, DefaultSlotCost);
        WorldState.GENERATOR_SLOT_COST_5 = balancing.GetConstantInt(Balancing.GENERATOR_SLOT_COST_5, DefaultSlotCost);
        WorldState.GENERATOR_SLOT_COST_6 = balancing.GetConstantInt(Balancing.GENERATOR_SLOT_COST_6, DefaultSlotCost);
        WorldState.GENERATOR_SLOT_COST_7 = balancing.GetConstantInt(Balancing.GENERATOR_SLOT_COST_7, DefaultSlotCost);
        WorldState.GENERATOR_SLOT_COST_8 = balancing.GetConstantInt(Balancing.GENERATOR_SLOT_COST_8, DefaultSlotCost);
        WorldState.GENERATOR_SLOT_COST_9 = balancing.GetConstantInt(Balancing.GENERATOR_SLOT_COST_9, DefaultSlotCost);
    }
}
