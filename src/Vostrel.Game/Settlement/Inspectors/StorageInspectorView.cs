namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>The stronghold's panel: the stock, how full the storage is, and the ways to make room.</summary>
public sealed class StorageInspectorView : BaseInspectorView
{
    public FillBar fillBar = null!;
    public Element resourceContainer = null!;
    public HeaderButton sellButton = null!;
    public HeaderButton upgradeButton = null!;

    public override BaseInspectorController GetController() => new StorageInspectorController();

    protected override Node Build() => new InspectorPanel("STORAGE")
    {
        (fillBar = new FillBar()),
        new ScrollView { MaxHeight = 140 }.Holding(resourceContainer = new Grid(columns: 3, spacing: 6)),
        new Row(justify: Align.Stretch)
        {
            (sellButton = new HeaderButton("SELL", Palette.Blue) { new Picture(Art.art.coinIcon, 20) }),
            (upgradeButton = new HeaderButton("UPGRADE", Palette.Green) { new Picture(store.upArrowIcon, 16) }),
        },
    };
}
