/*
 * Joins one random prefix to one random suffix with nothing between them, so "Spring" and "field"
 * give "Springfield"; 14 prefixes and 17 suffixes allow 238 pairs, and successive calls can repeat
 * a name.
 */
namespace Vostrel.Game.Frame.Design;

/// <summary>Suggests names for settlements.</summary>
public static class SettlementNameGenerator
{
    private static readonly string[] prefixes =
    [
        "Jog", "Run", "Spring", "Walk", "Foot", "Leg", "Toe", "Tread", "Race", "Rush", "Hike", "Roam", "Step", "Pace",
    ];

    private static readonly string[] suffixes =
    [
        "burg", "burgh", "caster", "chester", "dale", "field", "grad", "ham", "hampton", "ley", "opolis", "stead", "thorpe",
        "ton", "town", "ville", "wych",
    ];

    public static string GenerateRandom() => Rng.Pick(prefixes) + Rng.Pick(suffixes);
}
