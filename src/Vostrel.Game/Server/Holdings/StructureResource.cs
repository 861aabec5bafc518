/*
 * Carries one hex's content to and from the server as a type tag plus JSON text. SetAsBuilding and
 * SetAsForeign set both together, and GetBuilding and GetForeign let the tag choose the class that
 * the text is read into, so the two must agree. Find and Save move the whole list in one request.
 */
using System.Text.Json;

namespace Vostrel.Game.Server.Holdings;

/// <summary>The server's copy of what stands on an empire hex: a building with its whole state, or a foreign object.</summary>
public sealed class StructureResource : AccountResourceBase
{
    public enum StructureType
    {
        /// <summary>
        /// Being 0, this is what a new record holds until a setter runs.
        /// </summary>
        NONE,
        FOREIGN,
        BASIC,
        GENERATOR,
        HOUSE,
    }

    private const string PATH = "/structures";

    public int x;
    public int y;
    public StructureType type;

    /// <summary>The building or object as JSON text.</summary>
    public string data = "";

    public StructureResource()
    {
    }

    public StructureResource(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>
    /// An answer without the list makes the pick null, which runs failure rather than success with
    /// an empty list.
    /// </summary>
    public static void Find(Component host, Action<List<StructureResource>> success, Action<APIError>? failure) =>
        Query<StructureCollectionResource, List<StructureResource>>(
            () => Authorized(GenerateGetRequest(PATH)), host, answer => answer.structures, success, failure);

    public static void Save(Component host, List<StructureResource> structures, Action? success, Action<APIError>? failure)
    {
        string body = Json.Write(new StructureCollectionResource { structures = structures });
        HandleRequest(() => Authorized(GeneratePutRequest(PATH, body)), host, success, failure);
    }

    public void SetAsBuilding(BuildingModel? building)
    {
        // A building subclass without a case here is tagged BASIC and read back as a plain
        // BuildingModel; a new one needs a case in GetBuilding too.
        type = building switch
        {
            GeneratorBuildingModel => StructureType.GENERATOR,
            HouseBuildingModel => StructureType.HOUSE,
            _ => StructureType.BASIC,
        };
        data = building == null ? "" : Json.Write(building);
    }

    public void SetAsForeign(ForeignHexModel model)
    {
        type = StructureType.FOREIGN;
        data = Json.Write(model);
    }

    public StructureType GetStructureType() => type;

    /// <summary>
    /// A number outside the enum, such as 7, gives true here but null from GetBuilding.
    /// </summary>
    public bool HasBuilding() => type is not (StructureType.NONE or StructureType.FOREIGN);

    public bool HasForeign() => type == StructureType.FOREIGN;

    /// <summary>The building; null when the record holds none, one of an unknown kind, or damaged data.</summary>
    public BuildingModel? GetBuilding() => type switch
    {
        StructureType.BASIC => ReadData<BuildingModel>(),
        StructureType.GENERATOR => ReadData<GeneratorBuildingModel>(),
        StructureType.HOUSE => ReadData<HouseBuildingModel>(),
        _ => null,
    };

    public ForeignHexModel? GetForeign() => HasForeign() ? ReadData<ForeignHexModel>() : null;

    private T? ReadData<T>()
        where T : class
    {
        // Only a JsonException becomes null, so one damaged record does not stop a caller going
        // through the list.
        try
        {
            return Json.Read<T>(data);
        }
        catch (JsonException exception)
        {
            Log.Warning($"[StructureResource] Unreadable structure at {x}, {y}: {exception.Message}");
            return null;
        }
    }
}
