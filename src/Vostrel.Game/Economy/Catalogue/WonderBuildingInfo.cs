namespace Vostrel.Game.Economics.Catalogue;

/// <summary>A one-off building that gives a lasting benefit while it stands finished in the empire.</summary>
public sealed class WonderBuildingInfo : BuildingInfo
{
    /// <summary>The benefit, in one line.</summary>
    public string inspectorDescription = "";

    public Sprite inactiveSprite = null!;

    protected override bool MayBeFree => true;

    public override Template GetCardTemplate() => TemplateStore.store.wonderCard;
}
