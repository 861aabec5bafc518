namespace Vostrel.Game.Frame.Reporting;

/// <summary>A choice that is configured remotely. Every test is a whole number, and 0 is its control group.</summary>
public sealed class ABTest(string key, object defaultValue)
{
    /// <summary>Where the starter pack is offered.</summary>
    public const string STARTER_PACK_PLACEMENT = "starter_pack_placement";
    public const int STARTER_PACK_PLACEMENT_CONTROL = 0;
    public const int STARTER_PACK_PLACEMENT_VARIANT = 1;

    /// <summary>Whether offers use their products of double the price.</summary>
    public const string DOUBLE_PRICE = "double_price";
    public const int DOUBLE_PRICE_CONTROL = 0;
    public const int DOUBLE_PRICE_VARIANT = 1;

    /// <summary>1 allows the gift for a player who seems about to leave.</summary>
    public const string CHURN_GIFT = "churn_gift";

    /// <summary>The id of the server's balancing data to play with; 0 is the built-in data.</summary>
    public const string BALANCING = "balancing";

    /// <summary>Which hexes a first empire starts with.</summary>
    public const string STARTING_HEX = "starting_hex";
    public const int STARTING_HEX_CONTROL = 0;
    public const int STARTING_HEX_VARIANT_A = 1;
    public const int STARTING_HEX_VARIANT_B = 2;
    public const int STARTING_HEX_VARIANT_C = 3;
    public const int STARTING_HEX_VARIANT_D = 4;

    private static readonly ABTest[] tests =
    [
        new(STARTER_PACK_PLACEMENT, STARTER_PACK_PLACEMENT_CONTROL),
        new(DOUBLE_PRICE, DOUBLE_PRICE_CONTROL),
        new(CHURN_GIFT, 0),
        new(BALANCING, 0),
        new(STARTING_HEX, STARTING_HEX_CONTROL),
    ];

    private static IABTestAdapter? adapter;

    public readonly string key = key;
    public readonly object defaultValue = defaultValue;

    public static IReadOnlyList<ABTest> GetTests() => tests;

    public static ABTest Fetch(string key) => tests.First(test => test.key == key);

    public static bool DoublePrice() => Fetch(DOUBLE_PRICE).GetInt() == DOUBLE_PRICE_VARIANT;

    public static void SetAdapter(IABTestAdapter source)
    {
        adapter = source;
        adapter.SetDefaults(tests);
    }

    public int GetInt() => adapter?.GetInt(key) ?? (int)defaultValue;

    public string GetString() => adapter?.GetString(key) ?? $"{defaultValue}";
}
