namespace Vostrel.Game.UI.Building;

/// <summary>A generator's card in the build menu, with the first good that it makes.</summary>
public sealed class GeneratorBuildingCardView : BaseBuildingCardView
{
    private Picture resourceIcon = null!;

    public override void Setup(BuildingInfo info)
    {
        base.Setup(info);
        resourceIcon.Sprite = EconomyResources.GetResource(((GeneratorBuildingInfo)info).outputs[0].resourceType).icon;
    }

    protected override Node BuildDetails() => new Row(spacing: 2)
    {
        new Label("Produces: ", TextStyle.Caption),
        (resourceIcon = new Picture(side: 28)),
    };
}
