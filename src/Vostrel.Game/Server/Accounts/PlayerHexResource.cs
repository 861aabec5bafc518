using System.Globalization;

namespace Vostrel.Game.Server.Accounts;

/// <summary>A hex of a player's empire, without the state of its building.</summary>
public sealed class PlayerHexResource : Resource
{
    public sealed class PlayerHexResourceCollection
    {
        public List<PlayerHexResource>? playerHexes;
    }

    private const string PATH = "/player/player-hexes";

    public int x;
    public int y;

    /// <summary>The building id as decimal text; "0" for none.</summary>
    public string buildingType = "";

    /// <summary>"0" with a building, "-1" without.</summary>
    public string districtType = "";

    public int capturePoints;

    public static void Find(Component host, Action<List<PlayerHexResource>> success, Action<APIError>? failure) =>
        Query<PlayerHexResourceCollection, List<PlayerHexResource>>(
            () => Authorized(GenerateGetRequest(PATH)), host, answer => answer.playerHexes, success, failure);

    public static void SaveAll(List<PlayerHexResource> records, Component host, Action? success, Action<APIError>? failure)
    {
        string body = Json.Write(new PlayerHexResourceCollection { playerHexes = records });
        HandleRequest(() => Authorized(GeneratePutRequest(PATH, body)), host, success, failure);
    }

    public static PlayerHexResource FromPlayerHexModel(PlayerHexModel hex) => new()
    {
        x = hex.x,
        y = hex.y,
        buildingType = hex.building.ToString(CultureInfo.InvariantCulture),
        districtType = hex.district.ToString(CultureInfo.InvariantCulture),
        capturePoints = hex.CP,
    };

    /// <exception cref="FormatException">The building or the district is not a number.</exception>
    public PlayerHexModel ToPlayerHexModel(string userId) => new()
    {
        ownerId = userId,
        x = x,
        y = y,
        district = int.Parse(districtType, CultureInfo.InvariantCulture),
        building = int.Parse(buildingType, CultureInfo.InvariantCulture),
        CP = capturePoints,
    };
}
