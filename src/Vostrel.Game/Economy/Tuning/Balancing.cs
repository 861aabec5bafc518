/*
 * Holds one balancing record as typed arrays of rows, which the table builders read, plus a list
 * of named constants kept as text. A record is filled either straight from JSON or from the named
 * collections of a RawBalancing. StaticInitializer calls Validate before anything else, because
 * JSON can leave nulls that the constant lookups can't handle. The typed getters all go through
 * GetConstantString and return the caller's default when the text doesn't parse.
 */
using System.Globalization;

namespace Vostrel.Game.Economics.Tuning;

/// <summary>The tuning of the game: rows that override entries of the tables built in code, and named constants.</summary>
public sealed class Balancing
{
    /// <summary>
    /// These texts are matched exactly, case included, against the name of a constants row.
    /// Changing one cuts it off from existing records, and the caller's default applies without any
    /// error.
    /// </summary>
    public const string TRADER_SELL_RATIO = "traderSellRatio";
    public const string TRADER_BUY_RATIO = "traderBuyRatio";
    public const string STARTING_GEM = "startingGems";
    public const string SUMMON_SUBJECTS_GEM = "summonSubjectGem";
    public const string GENERATOR_SLOT_COST_1 = "generatorSlotCost1";
    public const string GENERATOR_SLOT_COST_2 = "generatorSlotCost2";
    public const string GENERATOR_SLOT_COST_3 = "generatorSlotCost3";
    public const string GENERATOR_SLOT_COST_4 = "generatorSlotCost4";
    public const string GENERATOR_SLOT_COST_5 = "generatorSlotCost5";
    public const string GENERATOR_SLOT_COST_6 = "generatorSlotCost6";
    public const string GENERATOR_SLOT_COST_7 = "generatorSlotCost7";
    public const string GENERATOR_SLOT_COST_8 = "generatorSlotCost8";
    public const string GENERATOR_SLOT_COST_9 = "generatorSlotCost9";
    public const string STORAGE_BASE_SIZE = "storageBaseSize";
    public const string STORAGE_INCREASE_SIZE = "storageIncreaseSize";
    public const string RUSH_MINUTE_PER_GEM = "rushMinutePerGem";
    public const string POP_PER_WORK_ORDER = "popPerWorkOrder";
    public const string TAX_COIN_PER_POP = "taxCoinPerPop";
    public const string HEX_GEM_PRICE = "hexGemPrice";
    public const string HEX_PURCHASE_ENABLED = "hexPurchaseEnabled";

    // The names of the collections of a RawBalancing.
    public const string LEVEL = "level";
    public const string RESOURCE = "resource";
    public const string BUILDING = "building";
    public const string CONSTANTS = "constants";
    public const string IAPS = "iap";
    public const string BANNER = "banner";
    public const string CHEST_QUANTITY = "chest quantity";
    public const string CHEST = "chest";
    public const string SETTLEMENT_ORDER = "settlement orders";

    /// <summary>
    /// The empty initialisers cover fields that the JSON leaves out; an explicit null can still
    /// overwrite them, which Validate mends.
    /// </summary>
    public LevelBalancing[] levels = [];
    public ResourceBalancing[] resources = [];
    public BuildingBalancing[] buildings = [];
    public ConstantBalancing[] constants = [];
    public IAPBalancing[] iaps = [];
    public BannerBalancing[] banners = [];
    public ChestQuantityBalancing[] chestQuantities = [];
    public ChestBalancing[] chests = [];
    public SettlementOrderBalancing[] ordersBalancing = [];

    /// <summary>
    /// Declaring the constructor below removes the implicit parameterless one; this keeps an empty
    /// record possible.
    /// </summary>
    public Balancing()
    {
    }

    public Balancing(RawBalancing raw)
    {
        // Rows finds the collection by its exact name and keeps only instances of the asked type.
        // A missing collection gives an empty array, so that kind simply overrides nothing.
        levels = raw.Rows<LevelBalancing>(LEVEL);
        resources = raw.Rows<ResourceBalancing>(RESOURCE);
        buildings = raw.Rows<BuildingBalancing>(BUILDING);
        constants = raw.Rows<ConstantBalancing>(CONSTANTS);
        iaps = raw.Rows<IAPBalancing>(IAPS);
        banners = raw.Rows<BannerBalancing>(BANNER);
        chestQuantities = raw.Rows<ChestQuantityBalancing>(CHEST_QUANTITY);
        chests = raw.Rows<ChestBalancing>(CHEST);
        ordersBalancing = raw.Rows<SettlementOrderBalancing>(SETTLEMENT_ORDER);
    }

    /// <summary>Leaves no array and no row missing, whatever the JSON held.</summary>
    public void Validate()
    {
        levels = Present(levels);
        resources = Present(resources);
        buildings = Present(buildings);
        constants = Present(constants);
        iaps = Present(iaps);
        banners = Present(banners);
        chestQuantities = Present(chestQuantities);
        chests = Present(chests);
        ordersBalancing = Present(ordersBalancing);
    }

    /// <summary>
    /// Whole numbers only: "30" gives 30, while "2.5" or a number beyond the range of int gives the
    /// default.
    /// </summary>
    public int GetConstantInt(string name, int defaultValue) =>
        int.TryParse(GetConstantString(name, ""), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>
    /// The invariant culture reads "0.3" alike on every device. NumberStyles.Float leaves out
    /// thousands separators, so "0,3" falls back to the default instead of being read as 3. "NaN"
    /// and "Infinity" do parse, hence the check for a finite value.
    /// </summary>
    public float GetConstantFloat(string name, float defaultValue) =>
        float.TryParse(GetConstantString(name, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : defaultValue;

    /// <summary>
    /// If several rows share a name, the first wins. A row whose value is null counts as missing.
    /// </summary>
    public string GetConstantString(string name, string defaultValue) =>
        Array.Find(constants, row => row.name == name)?.value ?? defaultValue;

    /// <summary>
    /// OfType skips null elements, so this both copies the array and drops its empty rows.
    /// </summary>
    private static T[] Present<T>(T[]? rows) => rows == null ? [] : [.. rows.OfType<T>()];
}
