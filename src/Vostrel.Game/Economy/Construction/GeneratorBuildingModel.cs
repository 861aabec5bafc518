namespace Vostrel.Game.Economics.Construction;

/// <summary>A placed generator.</summary>
// TODO: the order slots.
public sealed class GeneratorBuildingModel : BuildingModel;
