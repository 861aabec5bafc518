namespace Vostrel.Game.Settlement.Treasure;

/// <summary>One kind of chest: what it may hold, and how many draws it makes.</summary>
public sealed class ChestInfo : VostrelObject
{
    public const int DEFAULT_ROLL_COUNT = 3;

    public required string id;
    public required string name;
    public required ChestArt art;

    /// <summary>Found on the map: the hanging gardens add a draw.</summary>
    public bool explorationChest;

    /// <summary>Won in battle: the colossus adds a draw.</summary>
    public bool castleChest;

    private int _roll = DEFAULT_ROLL_COUNT;
    private ChestOption[] _options = [];

    public IReadOnlyList<ChestOption> Options => _options;

    /// <summary>The options by kind of prize, as the player is shown them.</summary>
    public IEnumerable<IGrouping<string, ChestOption>> OptionGroups => _options.GroupBy(option => option.name);

    public int NormalRollCount => _roll;

    /// <summary>The draws, with those that wonders add.</summary>
    public int RollCount => _roll + Bonus(explorationChest, Buildings.HANGING_GARDEN) + Bonus(castleChest, Buildings.COLOSSUS);

    public void SetOptions(IEnumerable<ChestOption> options) => _options = [.. options];

    public void SetRollCount(int count) => _roll = count;

    public List<ChestRollModel> Generate()
    {
        Rng.Seed(Rng.FreshSeed());
        return [.. Enumerable.Range(0, RollCount).Select(_ => GenerateRoll())];
    }

    public ChestRollModel GenerateRoll()
    {
        if (_options.Length == 0)
        {
            return ChestRollModel.Of(ResourceType.COIN, 1);
        }

        // The draw stops short of the total, so the last option counts one less than its weight. The tables allow for that.
        int draw = Rng.Range(1, _options.Sum(option => option.weight));
        int reached = 0;
        return _options.FirstOrDefault(option => (reached += option.weight) >= draw, _options[^1]).Generate(state);
    }

    private static int Bonus(bool applies, int wonder) => applies && state.wonderState.Activated(wonder) ? 1 : 0;
}
