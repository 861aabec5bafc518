namespace Vostrel.Game.Economics.Catalogue;

/// <summary>A free building that opens a feature, such as the trader or the barracks.</summary>
public sealed class SpecialBuildingInfo : BuildingInfo
{
    protected override bool MayBeFree => true;

    public override Template GetCardTemplate() => TemplateStore.store.buildingCard;
}
