/*
 * Lays out the sheet for raising a generator's level and names the controller that goes with it.
 * Build creates the nodes and keeps those that change in the public fields, so the fields hold
 * nothing usable until it has run. The picture and texts start empty, and no click handlers are
 * attached here.
 */
namespace Vostrel.Game.Settlement.Upgrades;

/// <summary>The good that a generator's next level makes, with the time and the coins that the level takes.</summary>
public sealed class GeneratorUpgradePopupView : PopupView
{
    public Picture resourceImage = null!;
    public Label descriptionText = null!;
    public Label upgradeDurationText = null!;
    public HeaderButton upgradeButton = null!;
    public Label upgradeCostText = null!;
    public HeaderButton upgradeLockedButton = null!;
    public Label upgradeLevelText = null!;
    public HeaderButton closeButton = null!;

    public override PopupController CreateController() => new GeneratorUpgradePopupController();

    /// <summary>
    /// Both the green button and the stone one with the lock are put in the tree, and neither is
    /// hidden here. Code that shows this view has to pick the one that fits the level.
    /// </summary>
    protected override Node Build() => new Sheet("UPGRADE BUILDING")
    {
        new Element
        {
            new Picture(SpriteLibrary.Get("rays"), 140) { Color = Palette.Coin.WithAlpha(0.6f) },
            (resourceImage = new Picture(side: 84)),
        },
        (descriptionText = new Paragraph("", TextStyle.Heading)),
        // The price stays in sight while the level is still locked.
        new Row(spacing: 16)
        {
            new Row(spacing: 4) { new Picture(store.clockSprite, 20), (upgradeDurationText = new Label(TextStyle.Body)) },
            new Row(spacing: 4) { new Picture(Art.art.coinIcon, 20), (upgradeCostText = new Label(TextStyle.Amount)) },
        },
        (upgradeButton = new HeaderButton("UPGRADE", Palette.Green).Named("Upgrade").Sized(null, 48)),
        (upgradeLockedButton = new HeaderButton(Palette.Stone)
        {
            new Picture(store.lockSprite, 22),
            (upgradeLevelText = new Label(TextStyle.Button)),
        }.Sized(null, 48)),
        (closeButton = new CloseButton()),
    };
}
