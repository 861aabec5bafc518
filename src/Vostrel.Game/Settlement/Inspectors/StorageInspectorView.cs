namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>The stronghold's panel: the stock, how full the storage is, and the ways to make room.</summary>
public sealed class StorageInspectorView : BaseInspectorView
{
    /// <summary>The height that the stock may take before it scrolls.</summary>
    private const float LIST_ROOM = 140;

    public FillBar fillBar = null!;
    public Element resourceContainer = null!;
    public HeaderButton sellButton = null!;
    public HeaderButton upgradeButton = null!;

    private ScrollView resourceList = null!;

    public override BaseInspectorController GetController() => new StorageInspectorController();

    protected override Node Build() => new InspectorPanel("STORAGE")
    {
        (fillBar = new FillBar()),
        (resourceList = new ScrollView { MaxHeight = LIST_ROOM }.Holding(resourceContainer = new Grid(columns: 3, spacing: 6)))
            .EachFrame(EndBetweenRows),
        new Row(justify: Align.Stretch)
        {
            (sellButton = new HeaderButton("SELL", Palette.Blue) { new Picture(Art.art.coinIcon, 20) }),
            (upgradeButton = new HeaderButton("UPGRADE", Palette.Green) { new Picture(store.upArrowIcon, 16) }),
        },
    };

    /// <summary>A longer stock ends in the gap under its last whole row; the room left over stays under it, above the buttons.</summary>
    private void EndBetweenRows()
    {
        float window = resourceList.WholeRowsWithin(LIST_ROOM, resourceContainer);
        resourceList.MaxHeight = window;
        resourceList.Margin = resourceList.Margin with { Bottom = LIST_ROOM - window };
    }
}
