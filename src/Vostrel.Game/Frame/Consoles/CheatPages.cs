/*
 * Draws the console pages that alter the running game: tools, resources and missions. A page is
 * described by drawing it, and a button answers true in the pass in which it was pressed, so
 * layout and action share one loop. Offer joins the two: it draws a button, runs the cheat behind
 * it when pressed, then marks the state as changed. Gems, coins and experience go through the
 * usual state methods under debug event types, and resources are taken away by adding a negative
 * amount.
 */
namespace Vostrel.Game.Frame.Consoles;

/// <summary>The pages of the debug console that change the game.</summary>
internal sealed class CheatPages : VostrelObject
{
    /// <summary>Hexes gained on each side of the settlement.</summary>
    private const int LAND_REACH = 5;

    /// <summary>
    /// The compiler works out this product, so a result above int.MaxValue (2147483647) would stop
    /// the build instead of wrapping round.
    /// </summary>
    private const int BILLION = 1000 * NumberUtility.MILLION;

    /// <summary>The lines of the first page. One without an action is a heading.</summary>
    private static readonly (string Caption, Action? Cheat)[] Tools =
    [
        ("Get more hexes", GetMoreHexes),
        ("Gems & Coins", null),
        ("Gain 1000 gems", () => state.gemState.IncreaseGemCount(1000, GemEventType.debug, GemEventID.debug)),
        ("Remove all gems", () => state.gemState.ReduceGemCount(state.gemState.gemCount, GemEventType.debug, GemEventID.debug)),
        ("Gain 1000 coins", () => Gain(ResourceType.COIN, 1000)),
        ("Gain 50000 coins", () => Gain(ResourceType.COIN, 50000)),
        ("Gain 1M coins", () => Gain(ResourceType.COIN, NumberUtility.MILLION)),
        ("Gain 1B coins", () => Gain(ResourceType.COIN, BILLION)),
        ("Gain 1000 pop", () => Gain(ResourceType.POP, 1000)),
        ("Remove all coins", () => RemoveAll(ResourceType.COIN)),
        ("Experience", null),
        ("Gain 10 exp", () => GainExperience(10)),
        ("Gain 100 exp", () => GainExperience(100)),
        ("Gain 1000 exp", () => GainExperience(1000)),
        ("Gain 50000 exp", () => GainExperience(50000)),
        ("Gain 1M exp", () => GainExperience(NumberUtility.MILLION)),
        ("Gain 1B exp", () => GainExperience(BILLION)),
        ("Gain level", GainLevel),
        ("Timers", null),
        ("End timers", EndTimers),
        ("Castles", null),
        ("Cancel warrior cooldown", () => state.castleState.ResetRaidingCooldown()),
        ("Rewarded adverts", null),
        ("Show test suite", AdManager.ShowTestSuite),
    ];

    public static void QaTools(ImmediatePanel gui)
    {
        // The array's order is the order on screen, so a heading has to stand directly before the
        // buttons it introduces.
        foreach (var (caption, cheat) in Tools)
        {
            if (cheat is null)
            {
                gui.Label(caption, TextStyle.Heading);
            }
            else
            {
                Offer(gui, caption, cheat);
            }
        }
    }

    public static void Resources(ImmediatePanel gui)
    {
        // The answer is read once, before the loop, so that a single press reaches all the
        // resources drawn below it.
        var clear = gui.Button("Clear", Palette.Red);
        foreach (var resource in EconomyResources.GetResources())
        {
            if (clear)
            {
                RemoveAll(resource.type);
            }

            // The loop variable is new for each resource, so the action adds to the resource named
            // on its own button.
            Offer(gui, "Add 3 " + resource.name, () => Gain(resource.type, 3));
        }
    }

    public static void Missions(ImmediatePanel gui)
    {
        gui.Label("Missions", TextStyle.Heading);
        OfferFinish("Finish economy mission", "ECONOMY_ADVISOR");
        OfferFinish("Finish military mission", "MILITARY_ADVISOR");
        OfferFinish("Finish exploration mission", "EXPLORATION_ADVISOR");
        foreach (var (key, line) in Achievements.quests)
        {
            OfferFinish("Finish " + line.name + " quest", key);
        }

        // Shares the page's panel. The key picks the achievement to finish, while the caption is
        // only what the tester reads.
        void OfferFinish(string caption, string key) => Offer(gui, caption, () => state.achievementState.Debug_FinishAchievement(key));
    }

    private static void Offer(ImmediatePanel gui, string caption, Action cheat)
    {
        if (gui.Button(caption))
        {
            cheat();
            // Comes after the cheat, so that the mark covers what the cheat has just done.
            state.MarkChanged();
        }
    }

    private static void Gain(ResourceType type, int count) =>
        state.ecoState.AddResource(type, count, CoinEventType.debug, CoinEventID.debug);

    /// <summary>
    /// Adds the negated stock: with 250 coins held it adds -250, which comes to 0.
    /// </summary>
    private static void RemoveAll(ResourceType type) => Gain(type, -state.ecoState.GetResource(type));

    private static void GainExperience(int gain) => state.levelState.AddExperience(gain, XPGainType.debug, XPGainID.debug);

    private static void GainLevel()
    {
        var levels = state.levelState;
        // At the top level there is no next entry to read from the level table, so nothing
        // happens.
        if (!levels.IsMaxLevel())
        {
            // Grants the amount listed for the next level: at level 4 it reads entry 5.
            GainExperience(Levels.levels[levels.GetLevel() + 1].GetExperienceRequirement());

            // Spares the tester the level-up popup.
            levels.lastInspectedLevel = levels.GetLevel();
        }
    }

    private static void GetMoreHexes()
    {
        // Without a settlement there is no centre to count from, so the cheat ends quietly.
        if (state.worldState.GetEmpire().Find(hex => hex.building == Buildings.SETTLEMENT) is not { } settlement)
        {
            return;
        }

        // Both ends are included, so each axis takes 11 values and the square holds 121 hexes.
        // Around (10, 20) it runs from (5, 15) to (15, 25).
        for (var dx = -LAND_REACH; dx <= LAND_REACH; dx++)
        {
            for (var dy = -LAND_REACH; dy <= LAND_REACH; dy++)
            {
                state.worldState.AddCP(settlement.x + dx, settlement.y + dy, 1);
            }
        }
    }

    private static void EndTimers()
    {
        foreach (var hex in state.worldState.GetEmpire())
        {
            // Hexes without a building are passed over. Of the rest, a building that is no
            // generator, or has no order under way, is merely unveiled and reset.
            if (hex.buildingModel is { } building)
            {
                // This also ends the building's own timer.
                building.Unveil();
                (building as GeneratorBuildingModel)?.GetOrderInProgress()?.SetAsReady();
                state.worldState.ResetHex(hex.x, hex.y);
            }
        }
    }
}
