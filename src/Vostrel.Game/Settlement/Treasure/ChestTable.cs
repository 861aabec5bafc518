/*
 * Supplies the contents of the chests in two ways. Build gives the built-in table that
 * Chests.Initialize starts from, and OptionsOf turns a balancing row into a replacement for a
 * chest's options. Both go through the same small factories, which make one ChestOption from each
 * pair. Weights count only against the others in the same chest, because ChestInfo.GenerateRoll
 * adds them up and draws a number within that sum.
 */
using static Vostrel.Game.Economics.Goods.ResourceType;

namespace Vostrel.Game.Settlement.Treasure;

/// <summary>The chests as they are before the balancing data is applied. A pair is a size, or a specialist, and its weight.</summary>
internal static class ChestTable
{
    /// <summary>
    /// The number is a worth in gems, used in three ways: a gem option pays it out as it is, a coin
    /// option multiplies it by the coins per gem at the player's level, and a goods option divides
    /// it by the good's own gem value.
    /// </summary>
    private static readonly Size Tiny = new("tiny", 1);
    private static readonly Size Small = new("small", 6);
    private static readonly Size Medium = new("medium", 12);
    private static readonly Size Large = new("large", 20);
    private static readonly Size Huge = new("huge", 30);
    private static readonly Size Giant = new("giant", 50);
    private static readonly Size Colossal = new("colossal", 75);

    /// <summary>
    /// In the timed chest the weights add up to three times 96, or 288. GenerateRoll draws from 1
    /// to 287, so small goods with 24 win on 1 to 24, and medium goods with 48 on 25 to 72, about
    /// one time in six. Order matters for the last entry, which has one number fewer than its
    /// weight.
    /// </summary>
    public static ChestInfo[] Build(Art art) =>
    [
        Chest(Chests.TIMED_MAP, "timed chest", art.timedMapChest, roll: 1, options:
        [
            .. Goods((Small, 24), (Medium, 48), (Large, 24)),
            .. Coins((Small, 24), (Medium, 48), (Large, 24)),
            .. Gems((Small, 24), (Medium, 48), (Large, 24)),
        ]),
        Chest(Chests.STONE_CIRCLE, "stone circle chest", art.stoneCircleChest,
        [
            .. Goods((Tiny, 25), (Small, 50), (Medium, 25)),
            .. Coins((Tiny, 24), (Small, 48), (Medium, 8)),
            .. Gems((Tiny, 24), (Small, 48), (Medium, 8)),
        ]),
        Chest(Chests.DAILY_BONUS, "daily bonus chest", art.dailyBonusChest,
        [
            .. Goods((Small, 24), (Medium, 48), (Large, 24)),
            .. Coins((Small, 24), (Medium, 48), (Large, 24)),
            .. Gems((Small, 24), (Medium, 48), (Large, 24)),
        ]),
        Chest(Chests.ROCKY, "rocky ground chest", art.rockyChest, exploration: true, options:
        [
            .. Coins((Tiny, 48), (Small, 24), (Medium, 8)),
            .. Gems((Tiny, 48), (Small, 24), (Medium, 8), (Large, 2)),
        ]),
        Chest(Chests.FOREST, "forest chest", art.forestChest, exploration: true, options:
        [
            .. Goods((Tiny, 48), (Small, 24), (Medium, 8)),
            .. Gems((Tiny, 48), (Small, 24), (Medium, 8)),
        ]),
        Chest(Chests.VILLAGE, "friendly village chest", art.villageChest, exploration: true, options:
        [
            .. Specialists((GUARD, 48), (BUREAUCRAT, 32), (ENGINEER, 16), (LUMBERJACK, 32), (DIGGER, 32), (BEAN_COUNTER, 32)),
        ]),
        Chest(Chests.RUIN, "ruins chest", art.ruinChest, exploration: true, options:
        [
            .. Goods((Small, 24), (Medium, 48), (Large, 8)),
            .. Coins((Small, 24), (Medium, 48), (Large, 8)),
            .. Gems((Tiny, 48), (Small, 24), (Medium, 8), (Large, 2)),
        ]),
        Chest(Chests.BANDIT, "bandit chest", art.banditChest, exploration: true, options:
        [
            .. Goods((Tiny, 8), (Small, 16), (Medium, 4)),
            .. Gems((Tiny, 8), (Small, 16), (Medium, 4), (Tiny, 8), (Small, 16), (Medium, 4)),
            .. Specialists((GUARD, 8), (BUREAUCRAT, 8), (ENGINEER, 8), (LUMBERJACK, 8), (DIGGER, 8), (BEAN_COUNTER, 8)),
        ]),
        Chest(Chests.CASTLE, "castle victory chest", art.castleChest, castle: true, options:
        [
            .. Coins((Medium, 24), (Large, 48), (Huge, 24)),
            .. Gems((Medium, 24), (Large, 48), (Huge, 24)),
        ]),
        Chest(Chests.BRONZE_LEAGUE, "bronze league chest", art.bronzeLeagueChest, League((Tiny, 24), (Small, 48), (Medium, 24))),
        Chest(Chests.SILVER_LEAGUE, "silver league chest", art.silverLeagueChest, League((Small, 24), (Medium, 48), (Large, 24))),
        Chest(Chests.GOLD_LEAGUE, "gold league chest", art.goldLeagueChest, League((Medium, 25), (Large, 50), (Huge, 25))),
        Chest(Chests.PLATINUM_LEAGUE, "platinum league chest", art.platinumLeagueChest, League((Large, 25), (Huge, 50), (Giant, 25))),
        Chest(Chests.GEM_LEAGUE, "gem league chest", art.gemLeagueChest, League((Huge, 25), (Giant, 50), (Colossal, 25))),
    ];

    /// <summary>The options that a balancing row describes, in the six sizes that the balancing knows.</summary>
    public static IEnumerable<ChestOption> OptionsOf(ChestBalancing row, ChestQuantityBalancing[] quantities)
    {
        // The order of the sizes has to match that of the weights in the row, because Zip pairs
        // them by position and stops at the shorter list. Giant has no place in it. A quantity
        // found by id brings its own name and gem value; without one, the size keeps its label and
        // is worth 1 gem.
        Size[] sizes = [.. new[] { Tiny, Small, Medium, Large, Huge, Colossal }.Select(size =>
            Array.Find(quantities, quantity => quantity.id == size.Label) is { } found
                ? new Size(found.name, found.gemQuantity)
                : size with { GemValue = 1 })];

        ChestOption[] options =
        [
            .. Goods(sizes.Zip(row.ResourceWeights())),
            .. Coins(sizes.Zip(row.CoinWeights())),
            .. Gems(sizes.Zip(row.GemWeights())),
            .. Specialists((GUARD, row.guard), (BEAN_COUNTER, row.beanCounter), (ENGINEER, row.engineer)),
            .. Specialists((BUREAUCRAT, row.bureaucrat), (LUMBERJACK, row.lumberjack), (DIGGER, row.digger)),
        ];
        // An option of weight 0 would still be listed to the player as a possible find, so it is
        // dropped. If none is left, GenerateRoll gives a single coin for each draw.
        return options.Where(option => option.weight > 0);
    }

    /// <summary>
    /// Balancing may later replace the name, the options and the roll count, but not the art or the
    /// two wonder flags, which are settled here.
    /// </summary>
    private static ChestInfo Chest(
        string id, string name, ChestArt art, ChestOption[] options,
        int roll = ChestInfo.DEFAULT_ROLL_COUNT, bool exploration = false, bool castle = false)
    {
        var chest = new ChestInfo { id = id, name = name, art = art, explorationChest = exploration, castleChest = castle };
        chest.SetOptions(options);
        chest.SetRollCount(roll);
        return chest;
    }

    /// <summary>Goods, coins and, twice as often, gems, all in the same sizes.</summary>
    private static ChestOption[] League(params (Size size, int weight)[] piles) =>
        [.. Goods(piles), .. Coins(piles), .. Gems(piles.Select(pile => (pile.size, 2 * pile.weight)))];

    /// <summary>
    /// Takes pairs written out as well as a zipped sequence. Which good it is, and how many, is
    /// decided at the draw, not here.
    /// </summary>
    private static IEnumerable<ChestOption> Goods(params IEnumerable<(Size size, int weight)> piles) =>
        piles.Select(pile => new RandomResourceChestOption(pile.weight, pile.size.GemValue, pile.size.Label));

    private static IEnumerable<ChestOption> Coins(params IEnumerable<(Size size, int weight)> piles) =>
        piles.Select(pile => new CoinChestOption(pile.weight, pile.size.GemValue, pile.size.Label));

    private static IEnumerable<ChestOption> Gems(params IEnumerable<(Size size, int weight)> piles) =>
        piles.Select(pile => new GemChestOption(pile.weight, pile.size.GemValue, pile.size.Label));

    /// <summary>
    /// These carry no size and share one name, so the popup lists them as a single kind of prize.
    /// </summary>
    private static IEnumerable<ChestOption> Specialists(params IEnumerable<(ResourceType type, int weight)> people) =>
        people.Select(person => new SpecialistChestOption(person.weight, person.type));

    private sealed record Size(string Label, int GemValue);
}
