using System.Globalization;
using System.Text.Json;

namespace Vostrel.Game.Server.Accounts;

/// <summary>A hex of a player's empire, without the state of its building.</summary>
public sealed class PlayerHexResource : Resource
{
    public sealed class PlayerHexResourceCollection
    {
        public List<PlayerHexResource>? playerHexes;
    }

    private const string PATH = "/player/player-hexes";

    /// <summary>
    /// The texts of the buildings and districts that hexes have, made once: an upload of years makes a record of each of
    /// hundreds of thousands of hexes, and would otherwise make a text of "-1" for each one on bare land.
    /// </summary>
    private static readonly string[] NUMBER_TEXTS =
        [.. Enumerable.Range(-1, 1025).Select(number => number.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The members' names, as the writer would escape them: none needs it.</summary>
    private static readonly JsonEncodedText X = JsonEncodedText.Encode(nameof(x)), Y = JsonEncodedText.Encode(nameof(y)),
        BUILDING_TYPE = JsonEncodedText.Encode(nameof(buildingType)), DISTRICT_TYPE = JsonEncodedText.Encode(nameof(districtType)),
        CAPTURE_POINTS = JsonEncodedText.Encode(nameof(capturePoints));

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
        buildingType = Text(hex.building),
        districtType = Text(hex.district),
        capturePoints = hex.CP,
    };

    /// <summary>
    /// Writes the list of the records that <see cref="FromPlayerHexModel"/> makes of these hexes, byte for byte as the JSON
    /// writer writes them, without making them: an upload of years writes hundreds of thousands, which would all live until
    /// the whole account is written.
    /// </summary>
    public static void WriteAll(Utf8JsonWriter writer, IEnumerable<EmpireCopy.Numbers> hexes)
    {
        writer.WriteStartArray();
        foreach (var hex in hexes)
        {
            writer.WriteStartObject();
            writer.WriteNumber(X, hex.x);
            writer.WriteNumber(Y, hex.y);
            WriteText(writer, BUILDING_TYPE, hex.building);
            WriteText(writer, DISTRICT_TYPE, hex.district);
            writer.WriteNumber(CAPTURE_POINTS, hex.CP);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    /// <summary>A number as the decimal text that <see cref="Text"/> gives, written from its digits alone.</summary>
    private static void WriteText(Utf8JsonWriter writer, JsonEncodedText name, int number)
    {
        Span<byte> digits = stackalloc byte[11];
        number.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        writer.WriteString(name, digits[..length]);
    }

    private static string Text(int number) =>
        number is >= -1 and < 1024 ? NUMBER_TEXTS[number + 1] : number.ToString(CultureInfo.InvariantCulture);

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
