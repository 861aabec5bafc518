namespace Vostrel.Game.Settlement.Military;

/// <summary>The era ids by which the server knows the warrior ranks.</summary>
public static class WarriorEras
{
    private static readonly string[] Ids =
    [
        "stone-age",
        "bronze-age",
        "iron-age",
        "classical-age",
        "medieval-age",
        "gunpowder-age",
        "enlightenment-age",
        "steam-age",
        "diesel-age",
        "atomic-age",
        "information-age",
        "space-age",
        "super-space-age",
    ];

    public static string IdOf(int rank) => Ids[Math.Clamp(rank, 0, Ids.Length - 1)];

    /// <summary>An unknown id counts as the first rank.</summary>
    public static int RankOf(string eraId) => Math.Max(0, Array.IndexOf(Ids, eraId));
}
