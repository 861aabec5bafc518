namespace Vostrel.Game.World.Empires;

/// <summary>Why a building cannot stand on a hex. Mind that the default value is a refusal: success is <see cref="NONE"/>.</summary>
public enum NoPlacingReason
{
    WATER = 0,
    RUINS = 1,
    FOREST = 2,
    NO_OWNERSHIP = 3,
    CASTLE = 4,
    OCCUPIED = 5,
    CURRENT_LOCATION = 6,
    SETTLEMENT_NEEDS_SPACE = 7,
    NONE = 8,
}
