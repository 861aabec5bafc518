namespace Vostrel.Game.UI.Placement;

/// <summary>A request to let the player choose where a building stands.</summary>
public sealed class NewPlaceBuildingDescriptor
{
    // Where the building stands now.
    public int startX;
    public int startY;

    /// <summary>False for a building that may stand beyond the empire.</summary>
    public bool requireOwnership = true;

    /// <summary>The start hex joined the empire only to hold this building, and leaves it again when the building moves on.</summary>
    public bool startJoinedForIt;

    /// <summary>The placement bar offers no way to cancel, whatever this says.</summary>
    public bool allowCancel;

    /// <summary>An existing building is being moved, which is reported when the placement ends.</summary>
    public bool signalMoving;

    /// <summary>Is told the chosen hex, once the map is back in its normal mode.</summary>
    public Action<int, int>? onDone;

    /// <summary>Picks up the building that stands on a hex.</summary>
    public static NewPlaceBuildingDescriptor Moving(int x, int y) => new() { startX = x, startY = y, allowCancel = true, signalMoving = true };
}
