namespace Vostrel.Game.Economics.Legacy;

/// <summary>One district of the old <see cref="Economy"/>.</summary>
public sealed class Structure
{
    public int rank;
    public BigInteger? structureCount;
    public bool hasManager;

    /// <summary>-1 when the district never produced.</summary>
    public long lastLoopDate;

    public int unlockLevel;
}
