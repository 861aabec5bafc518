namespace Vostrel.Game.Settlement.Inspectors;

// TODO: what the generator makes, in BuildDetails.
/// <summary>A generator's card in the build menu.</summary>
public sealed class GeneratorBuildingCardView : BaseBuildingCardView;
