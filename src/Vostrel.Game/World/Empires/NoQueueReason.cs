namespace Vostrel.Game.World.Empires;

/// <summary>Why a generator cannot take an order.</summary>
public enum NoQueueReason
{
    /// <summary>No generator there makes the resource. Also the value left when the order can be queued.</summary>
    BUG = 0,
    NO_EMPTY_SLOT = 1,
    LOCKED = 2,
    UPGRADE_REQUIRED = 3,
    LACK_OF_RESOURCE = 4,
}
