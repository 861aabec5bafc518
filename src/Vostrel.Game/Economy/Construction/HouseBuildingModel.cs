namespace Vostrel.Game.Economics.Construction;

/// <summary>A settlement standing on a hex.</summary>
public sealed class HouseBuildingModel : BuildingModel
{
    /// <summary>The name that the player gave it, if any.</summary>
    public string? name;

    public int population;

    public string Name => string.IsNullOrEmpty(name) ? "Settlement" : name;
}
