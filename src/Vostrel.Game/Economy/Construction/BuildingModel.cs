namespace Vostrel.Game.Economics.Construction;

/// <summary>A placed building.</summary>
// TODO: level, state and construction timer.
public class BuildingModel;
