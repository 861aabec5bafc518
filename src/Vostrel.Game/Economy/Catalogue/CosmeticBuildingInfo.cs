namespace Vostrel.Game.Economics.Catalogue;

/// <summary>A decoration, of which the player may own any number.</summary>
public sealed class CosmeticBuildingInfo : BuildingInfo
{
    public override Template GetCardTemplate() => TemplateStore.store.buildingCard;
}
