namespace Vostrel.Game.Economics.Construction;

/// <summary>A placed settlement.</summary>
// TODO: name and population.
public sealed class HouseBuildingModel : BuildingModel;
