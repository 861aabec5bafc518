/*
 * Keeps the table of warriors and looks them up by rank, which is the index of the row. Initialize
 * must run before GetWarrior, as the table is null until the art is supplied.
 */
namespace Vostrel.Game.Settlement.Military;

/// <summary>The warriors, by rank.</summary>
public static class Warriors
{
    /// <summary>
    /// Ten rows make ranks 0 to 9, so rank 12 gives the mech and -1 the phalanx.
    /// </summary>
    private static WarriorInfo[] _warriors = null!;

    public static void Initialize(Art art) => _warriors =
    [
        new("phalanx", 10, 0, art.phalanx),
        new("sword fighter", 11, 150, art.swordFighter),
        new("horse archer", 12, 400, art.horseArcher),
        new("knight", 13, 800, art.knight),
        new("cannon", 14, 1500, art.cannon),
        new("gatling gun", 15, 3000, art.gatlingGun),
        new("tank", 16, 4500, art.ww2Tank),
        new("attack helicopter", 17, 6000, art.attackHelicopter),
        new("drone swarm", 18, 8000, art.droneSwarm),
        new("mech", 19, 12000, art.mech),
    ];

    /// <summary>A rank outside the table gives the nearest one.</summary>
    public static WarriorInfo GetWarrior(int rank) => _warriors[Math.Clamp(rank, 0, _warriors.Length - 1)];
}
