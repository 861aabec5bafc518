using Vostrel.LocalServer.Accounts;

namespace Vostrel.LocalServer.Castles;

/// <summary>A warrior placed in a battle by one visit. A rival's has no player.</summary>
internal sealed record Soldier(long? Player, Profile Commander, string Era, long PlacedAt)
{
    private const int WeakestStrength = 10;
    private const int TopRank = 9;

    private static readonly string[] Eras =
    [
        "stone-age", "bronze-age", "iron-age", "classical-age", "medieval-age", "gunpowder-age", "enlightenment-age", "steam-age",
        "diesel-age", "atomic-age", "information-age", "space-age", "super-space-age",
    ];

    /// <summary>Must agree with the game, which adds up the shields itself.</summary>
    public int Strength => WeakestStrength + Math.Clamp(Array.IndexOf(Eras, Era), 0, TopRank);
}
