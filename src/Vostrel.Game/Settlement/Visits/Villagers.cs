/*
 * Builds the table of villager kinds and looks them up by id. Initialize must run before either
 * lookup: it makes an empty array, and its helpers fill it through Add, which puts a kind in the
 * slot that its id numbers. GetVillager then reads one slot, and GetVillagers walks the filled
 * ones, leaving out the countdown. ExplicitVillagerInfo and GeneratorVillagerInfo serve several
 * kinds, told apart by their arguments.
 */
using Offer = Vostrel.Game.Settlement.Visits.Kinds.GeneratorVillagerInfo.Type;

namespace Vostrel.Game.Settlement.Visits;

/// <summary>The kinds of villager, by the id under which a visit is saved.</summary>
public static class Villagers
{
    /// <summary>Not a kind: asks for whoever chance brings.</summary>
    public const int RANDOM = 0;

    /// <summary>
    /// A kind must keep its number, because a saved visit would otherwise come back as another
    /// kind. The order carries no meaning: FTUE_4 is 23 and FTUE_5 is 9. A new kind takes a free
    /// number below SLOT_COUNT.
    /// </summary>
    public const int RESOURCE_FOR_COIN = 2;
    public const int RESOURCE_FOR_EXP = 3;
    public const int COUNTDOWN = 4;
    public const int FTUE_1 = 5;
    public const int FTUE_2 = 6;
    public const int FTUE_3 = 7;
    public const int CHARITY = 8;
    public const int FTUE_5 = 9;
    public const int RESOURCE_FOR_GEM = 10;
    public const int COIN_FOR_GEM = 11;
    public const int FREE_RESOURCE = 12;
    public const int FREE_COIN = 13;
    public const int FREE_GEM = 14;
    public const int FREE_EXP = 15;
    public const int COIN_OR_EXP = 16;
    public const int COIN_OR_RESOURCE = 17;
    public const int COIN_OR_GEM = 18;
    public const int EXP_OR_GEM = 19;
    public const int EXP_OR_RESOURCE = 20;
    public const int RESOURCE_OR_GEM = 21;
    public const int COIN_FOR_RESOURCES = 22;
    public const int FTUE_4 = 23;
    public const int FARMER_1 = 24;
    public const int FARMER_2 = 25;
    public const int MINER_1 = 26;
    public const int MINER_2 = 27;
    public const int QUARRY_1 = 28;
    public const int QUARRY_2 = 29;
    public const int SMELTER_1 = 30;
    public const int SMELTER_2 = 31;
    public const int SPECIALIST_1 = 32;
    public const int NEIGHBOUR = 33;

    /// <summary>Seconds between arrivals.</summary>
    public const int VILLAGER_REFRESH_RATE = 3600;

    /// <summary>The length of a full queue, without the lighthouse.</summary>
    public const int MAX_VILLAGER_COUNT = 4;

    /// <summary>The most villagers that are kept from a save.</summary>
    public const int ABSOLUTE_MAX_VILLAGER_COUNT = 15;

    /// <summary>
    /// One more than the highest id that fits: 35 slots take ids 0 to 34, and the highest named
    /// above is 33. With an id of 35, Add would throw.
    /// </summary>
    private const int SLOT_COUNT = 35;

    /// <summary>
    /// Indexed by id. The array is null until Initialize has run, and a slot that no kind fills
    /// stays null, such as slot 0, which RANDOM names.
    /// </summary>
    public static VillagerInfo?[] villagers { get; private set; } = null!;

    /// <summary>
    /// A second call replaces every kind with a new object. Art.art must be ready by now, because
    /// AddWorkers reads the workers' art from it.
    /// </summary>
    public static void Initialize()
    {
        villagers = new VillagerInfo?[SLOT_COUNT];
        AddTraders();
        AddWellWishers();
        AddWorkers(Art.art);
        AddScriptedVisitors();
    }

    /// <summary>Null for an id that names no kind.</summary>
    public static VillagerInfo? GetVillager(int id) => villagers.ElementAtOrDefault(id);

    /// <summary>The kinds among which a random arrival is drawn.</summary>
    public static IEnumerable<VillagerInfo> GetVillagers() => villagers.OfType<VillagerInfo>().Where(kind => kind.id != COUNTDOWN);

    /// <summary>
    /// The id and the class need not share a name: RESOURCE_FOR_COIN is a SellVillagerInfo,
    /// COIN_FOR_RESOURCES a BuyVillagerInfo and CHARITY a CoinForExperienceVillagerInfo.
    /// </summary>
    private static void AddTraders()
    {
        Add(RESOURCE_FOR_COIN, new SellVillagerInfo());
        Add(RESOURCE_FOR_EXP, new ExperienceVillagerInfo());
        Add(RESOURCE_FOR_GEM, new ResourceForGemVillagerInfo());
        Add(COIN_FOR_GEM, new CoinForGemVillagerInfo());
        Add(COIN_FOR_RESOURCES, new BuyVillagerInfo());
        Add(CHARITY, new CoinForExperienceVillagerInfo());
    }

    private static void AddWellWishers()
    {
        Add(FREE_RESOURCE, new FreeResourceVillagerInfo());
        Add(FREE_COIN, new FreeCoinVillagerInfo());
        Add(FREE_GEM, new FreeGemVillagerInfo());
        Add(FREE_EXP, new FreeExperienceVillagerInfo());
        Add(NEIGHBOUR, new NeighbourVillagerInfo());
        // An explicit kind is described wholly by its arguments: the villager's line, then two
        // choices with their texts and fixed amounts, here 30 coins against 20 experience.
        Add(COIN_OR_EXP, new ExplicitVillagerInfo(
            "My liege, we've found valuable gold deposits in the mines!",
            new GainResourceChoice("I'm rich!", ResourceType.COIN, 30),
            new GainExperienceChoice("Share the wealth", 20)));
        Add(COIN_OR_GEM, new ExplicitVillagerInfo(
            "Sorry to bother you at work my liege. I found this gem under your bed whilst cleaning.",
            new GainResourceChoice("That thing? Sell it", ResourceType.COIN, 10),
            new GainGemChoice("You found it!", 1)));
        Add(EXP_OR_GEM, new ExplicitVillagerInfo(
            "The orphans of the capital have scrimped and saved to gift you this gem, my liege.",
            new GainExperienceChoice("I can't accept that", 10),
            new GainGemChoice("I deserve this", 1)));
        Add(SPECIALIST_1, new ExplicitVillagerInfo(
            "My liege, I've come to offer my services as a beancounter",
            new VillagerChoice("Something doesn't add up"),
            new GainResourceChoice("Hope I can count on you", ResourceType.BEAN_COUNTER, 1)));
    }

    /// <summary>
    /// Four buildings send two kinds each, which share their art and differ in offer and dialogue.
    /// A dialogue holds the villager's line, then the two answers, the accepting one first.
    /// FARMER_2 has no refusal: its answers follow its offer, resource or experience.
    /// </summary>
    private static void AddWorkers(Art art)
    {
        // The {0} stands where the line names the goods asked for, so a new wording must keep it.
        Add(FARMER_1, new GeneratorVillagerInfo(Offer.RESOURCE_FOR_EXP, Buildings.FARM, art.farmer, new DialogueModel(
            "My liege, our local harvest failed. Can you spare any {0} from your stores?",
            "I hope this helps", "Sorry, we might need it here")));
        Add(FARMER_2, new GeneratorVillagerInfo(Offer.RESOURCE_OR_EXP, Buildings.FARM, art.farmer, new DialogueModel(
            "It's been a bumper crop, My liege! Here's some extra produce from the fields",
            "Yummy!", "Share it with the poor")));
        Add(MINER_1, new GeneratorVillagerInfo(Offer.COIN_FOR_EXP, Buildings.MINE, art.miner, new DialogueModel(
            "We could do with new helmets for our miners. Will you cover the costs?",
            "Keep them safe", "I'm not made of coins!")));
        Add(MINER_2, new GeneratorVillagerInfo(Offer.GIFT, Buildings.MINE, art.miner, new DialogueModel(
            "We broke into a cavern whilst mining. Look what we've found!",
            "You struck ore, now I'm awestruck", "Uh, rocks? Get out of here")));
        Add(QUARRY_1, new GeneratorVillagerInfo(Offer.COIN_FOR_EXP, Buildings.QUARRY, art.quarryWorker, new DialogueModel(
            "One of your quarry workers fell and broke both his legs. What shall we do?",
            "Keep his family fed while he heals", "If he dies, he dies")));
        Add(QUARRY_2, new GeneratorVillagerInfo(Offer.GIFT, Buildings.QUARRY, art.quarryWorker, new DialogueModel(
            "My liege, one of your quarries has been extra efficient this month. ",
            "Alright - add this to our stores", "Get this muck out of my face")));
        Add(SMELTER_1, new GeneratorVillagerInfo(Offer.COIN_FOR_EXP, Buildings.SMELTER, art.smelterWorker, new DialogueModel(
            "Our workers at the smelter are fainting from the heat. What should we do?",
            "Make the necessary alterations", "If they can't stand the heat...")));
        Add(SMELTER_2, new GeneratorVillagerInfo(Offer.GIFT, Buildings.SMELTER, art.smelterWorker, new DialogueModel(
            "My liege we gave the smelter a good clean out and managed to recover this material",
            "Shiny!", "Stop wasting my time")));
    }

    private static void AddScriptedVisitors()
    {
        // GetVillagers filters this kind out by its id, so a random draw cannot bring it, while
        // GetVillager(COUNTDOWN) still finds it.
        Add(COUNTDOWN, new CountdownVillagerInfo());
        Add(FTUE_1, new FTUEVillager1());
        Add(FTUE_2, new FTUEVillager2());
        Add(FTUE_3, new FTUEVillager3());
        Add(FTUE_4, new FTUEVillager4());
        Add(FTUE_5, new FTUEVillager5());
    }

    /// <summary>
    /// Writes one number to both places, so that villagers[i].id equals i, and the filter in
    /// GetVillagers can go by the id. A second kind under the same id silently replaces the first.
    /// One object added under two ids would carry the later id in both slots, so pass a new object
    /// each time.
    /// </summary>
    private static void Add(int id, VillagerInfo kind)
    {
        kind.id = id;
        villagers[id] = kind;
    }
}
