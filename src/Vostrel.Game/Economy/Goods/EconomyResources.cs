/*
 * Holds the resources in an array whose index is the id, so a lookup costs one array read.
 * Initialize must run before any lookup: it fills the slots from the code's table, lays the
 * balancing rows over them, then logs what is missing or inconsistent. The queries filter that
 * same array, and other economy code shares the ResourceInfo objects in it, so a value written to
 * one is seen by all its readers.
 */
namespace Vostrel.Game.Economics.Goods;

/// <summary>The catalogue of resources, by id. Built once at start-up.</summary>
public static class EconomyResources
{
    /// <summary>
    /// Ids must lie between 0 and 149. The array does not grow, so raise this before giving a
    /// resource a higher id.
    /// </summary>
    private const int SlotCount = 150;

    /// <summary>Indexed by id; unused ids leave their slots empty.</summary>
    public static ResourceInfo?[] resources = [];

    public static int ResourceCount => resources.Length;

    public static void Initialize(Balancing balancing)
    {
        // A new array on each call, so entries from an earlier call cannot pass for duplicates.
        resources = new ResourceInfo?[SlotCount];
        foreach (var (type, info) in ResourceTable.Build(Art.art))
        {
            DefineResource(type, info);
        }

        // Rows apply only to resources already defined, and the checks come last so that they
        // judge the balanced names and coin values.
        Override(balancing.resources);
        ValidateEntries();
        ValidateTypes();
    }

    /// <summary>Null for an undefined id: test ids from saves and from the server with <see cref="Exists(int)"/>.</summary>
    public static ResourceInfo GetResource(ResourceType type) => resources[(int)type]!;

    public static bool Exists(ResourceType type) => Exists((int)type);

    /// <summary>
    /// The range test comes first so that a foreign id gives false instead of an index exception.
    /// Before Initialize the array is empty and the answer is false for any id.
    /// </summary>
    public static bool Exists(int type) => type >= 0 && type < resources.Length && resources[type] != null;

    public static IEnumerable<ResourceInfo> GetResources() => resources.OfType<ResourceInfo>();

    public static IEnumerable<ResourceInfo> GetEraResources() => GetResources().Where(info => info.isEraResource);

    public static IEnumerable<ResourceInfo> GetSpecialists() => GetResources().Where(info => info.isSpecialist);

    private static void DefineResource(ResourceType type, ResourceInfo info)
    {
        // The first definition of an id wins: a repeat is logged and dropped.
        if (Exists(type))
        {
            Log.Error("[Resources] Overwriting existing resource");
            return;
        }

        info.type = type;
        resources[(int)type] = info;
    }

    private static void Override(ResourceBalancing[] rows)
    {
        foreach (var row in rows)
        {
            if (!Exists(row.id))
            {
                Log.Error($"[Resources] Resource {row.name} in balancing, not in code");
                continue;
            }

            // The cast is sound because Exists has just accepted the number. Only name and coin
            // value come from the row; the rest stays as the code defined it.
            var info = GetResource((ResourceType)row.id);
            info.name = row.name;
            info.coinValue = row.coinValue;
        }

        foreach (var info in GetResources().ExceptBy(rows.Select(row => row.id), info => (int)info.type))
        {
            // Only goods can have a row: the building catalogue complains of one for anything that no generator makes.
            Action<string> report = info.isEraResource ? Log.Error : Log.Info;
            report($"[Resources] Resource {info.name} in code, not in balancing");
        }
    }

    private static void ValidateEntries()
    {
        foreach (var info in GetResources())
        {
            TableCheck.Report(string.IsNullOrEmpty(info.name), $"[Resources] Resource {(int)info.type} has no name");
            TableCheck.Report(info.icon == null, $"[Resources] Resource {info.name} has no icon");
            TableCheck.Report(info.coinValue <= 0, $"[Resources] Resource {info.name} has a 0 coin value");
        }
    }

    private static void ValidateTypes()
    {
        // Enum.GetValues yields one element per name, so two names sharing a number appear as
        // equal values and the second Add returns false.
        var seen = new HashSet<ResourceType>();
        foreach (var type in Enum.GetValues<ResourceType>())
        {
            // Such a type could have no slot, so the two checks below are skipped for it.
            if ((int)type >= SlotCount)
            {
                Log.Error($"[Resources] Type {type} is out of bound");
                continue;
            }

            TableCheck.Report(!Exists(type), $"[Resources] Type {type} doesn't have an attached ResourceInfo");
            TableCheck.Report(!seen.Add(type), $"[Resource] Redundant type id for {type}");
        }
    }
}
