namespace Vostrel.Game.Economics.Catalogue;

/// <summary>A building that the build menu does not offer. The settlement itself is a <see cref="HouseBuildingInfo"/>.</summary>
public sealed class SettlementBuildingInfo : BuildingInfo
{
    public override Template? GetCardTemplate() => null;
}
