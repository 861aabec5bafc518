namespace Vostrel.Game.Economics.Legacy;

/// <summary>One district of the old economy.</summary>
public sealed class Structure
{
    public int rank;
    public BigInteger? structureCount;
    public bool hasManager;

    /// <summary>-1 when it never produced.</summary>
    public long lastLoopDate;

    public int unlockLevel;
}
