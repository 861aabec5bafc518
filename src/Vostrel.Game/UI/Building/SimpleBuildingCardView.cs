namespace Vostrel.Game.UI.Building;

/// <summary>A card with a few words on what the building does. Without them, the picture takes their room.</summary>
public sealed class SimpleBuildingCardView : BaseBuildingCardView
{
    private Label shortDescriptionText = null!;

    public override void Setup(BuildingInfo info)
    {
        base.Setup(info);
        shortDescriptionText.Text = info.shortDescription;
        shortDescriptionText.Active = info.shortDescription.Length > 0;
    }

    protected override Node BuildDetails() =>
        shortDescriptionText = new Paragraph(style: TextStyle.Caption with { Color = Palette.Ink }) { Height = 40 };
}
