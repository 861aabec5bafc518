/*
 * Binds each kind of list to its wire name, entry type and check, over one database. PlayerList
 * does the reading and storing, and its Set refuses the whole list if one entry fails the check.
 * The checks here hold texts to the number or JSON object that they must contain.
 */
using System.Globalization;
using System.Text.Json;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Accounts;

/// <summary>All the lists that a player has.</summary>
internal sealed class PlayerLists(Database database)
{
    /// <summary>
    /// Renaming a list orphans what is stored under the old name, and Get then gives an empty list.
    /// </summary>
    public PlayerList<EmpireHex> Hexes { get; } = new(database, "playerHexes", IsValidHex);

    public PlayerList<Structure> Structures { get; } = new(database, "structures");
    public PlayerList<Item> Items { get; } = new(database, "items");
    public PlayerList<District> Districts { get; } = new(database, "districts", district => IsInteger(district.Type));
    public PlayerList<Tag> Upgrades { get; } = new(database, "upgrades");
    public PlayerList<Tag> Premiums { get; } = new(database, "premiums");
    public PlayerList<Tag> TutorialFlags { get; } = new(database, "tutorialFlags", flag => IsInteger(flag.Type));
    public PlayerList<Flag> Flags { get; } = new(database, "flags");
    public PlayerList<Achievement> Achievements { get; } = new(database, "achievements", entry => IsJsonObject(entry.Data));

    public static bool IsValidHex(EmpireHex hex) => IsInteger(hex.BuildingType) && IsInteger(hex.DistrictType);

    /// <summary>
    /// Allows a leading sign and the range of an int: "-5" passes, but "", " 5", "1.0" and
    /// "2147483648" do not.
    /// </summary>
    private static bool IsInteger(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static bool IsJsonObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
