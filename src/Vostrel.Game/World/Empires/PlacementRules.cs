/*
 * Tries a hex against a list of cases in which the first match answers, so a forest on foreign
 * land gives FOREST. While the empire has at most one hex, Test also calls
 * HasRoomForFirstSettlement, which runs Test on the neighbours. It does so with spaceCheck on,
 * which skips the room case and so ends the recursion after one step.
 */
namespace Vostrel.Game.World.Empires;

/// <summary>Decides where a building may stand.</summary>
internal sealed class PlacementRules(WorldModel world)
{
    /// <param name="spaceCheck">Asks only whether the ground would do, whatever stands on it now.</param>
    public NoPlacingReason Test(int x, int y, bool requireOwnership, bool spaceCheck) => world.GetHex(x, y) switch
    {
        null => NoPlacingReason.NO_OWNERSHIP,
        { terrainType: TerrainType.Ruins } => NoPlacingReason.RUINS,
        { forest: true } => NoPlacingReason.FOREST,
        { castle: not null } => NoPlacingReason.CASTLE,
        var hex when requireOwnership && hex.playerHex?.ownerId != WorldState.CURRENT_PLAYER_ID => NoPlacingReason.NO_OWNERSHIP,
        var hex when !spaceCheck && (hex.HasBuilding() || hex.foreignHex != null) => NoPlacingReason.OCCUPIED,
        { terrainType: TerrainType.Water } when !IsCoast(x, y) => NoPlacingReason.WATER,
        _ when spaceCheck || world.CurrentEmpire.Count > 1 || HasRoomForFirstSettlement(x, y) => NoPlacingReason.NONE,
        _ => NoPlacingReason.OCCUPIED,
    };

    /// <summary>Whether any loaded neighbour is land.</summary>
    public bool IsCoast(int x, int y) =>
        HexGridMath.GetNeighbours(x, y).Any(next => world.GetHex(next.x, next.y) is { terrainType: not TerrainType.Water });

    /// <summary>
    /// A neighbour that is not loaded fails, even though ownership is not required; coastal water
    /// passes.
    /// </summary>
    private bool HasRoomForFirstSettlement(int x, int y) =>
        HexGridMath.GetNeighbours(x, y)
            .All(next => Test(next.x, next.y, requireOwnership: false, spaceCheck: true) == NoPlacingReason.NONE);
}
