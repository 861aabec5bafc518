namespace Vostrel.Game.World.ForeignObjects;

/// <summary>Something on a hex that belongs to no empire: a forest, rocks, ruins, a village, a camp or a chest.</summary>
public sealed class ForeignHexModel
{
    public int x;
    public int y;

    /// <summary>The kind, as an index into the catalogue of foreign objects.</summary>
    public int id;

    /// <summary>A run has reached the object.</summary>
    public bool readyToCollect;

    /// <summary>The clock second at which a running clearing ends; 0 while none runs.</summary>
    public int excavateAt;

    /// <summary>The clearing has ended.</summary>
    public bool readyToExcavate;

    /// <summary>The clock second at which a dropped object disappears; 0 for one that stays.</summary>
    public int clearAt;

    public ForeignInfo info => Foreigns.GetForeign(id);

    public bool IsExcavating() => excavateAt != 0;
}
