namespace Vostrel.Game.Competition.WonderBuildings;

// TODO: a card of its own, derived from BuildingCardView.
/// <summary>A wonder's card in the build menu.</summary>
public sealed class WonderBuildingCardView : BaseBuildingCardView;
