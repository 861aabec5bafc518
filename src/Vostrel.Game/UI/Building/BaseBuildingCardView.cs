/*
 * Fills the standard card in two steps: Build creates the elements, then Setup writes the state of
 * one building into them. Setup is meant to run once per card, because it adds click handlers and
 * a coin subscription on top of those already there. Count, limit and price are read once and stay
 * as they were; afterwards only the colour of the buy button follows the coins. Subclasses add a
 * line through BuildDetails and fill it after calling the base Setup.
 */
namespace Vostrel.Game.UI.Building;

/// <summary>The standard card: name, picture, how many are built, and the price.</summary>
public class BaseBuildingCardView : BuildingCardView
{
    private static readonly Color normalHeaderColor = Palette.Timber;
    private static readonly Color normalCentralColor = Palette.Paper;
    private static readonly Color unlockedHeaderColor = Palette.Blue;
    private static readonly Color unlockedCentralColor = Palette.Blue.Lighter(0.85f);
    private static readonly Color canPurchaseColor = Palette.Green;
    private static readonly Color cantPurchaseColor = Palette.Stone;

    public HeaderButton buyButton = null!;

    private MenuCard card = null!;
    private Element unlockedGO = null!;
    private HeaderButton inspectButton = null!;
    private Picture buildingImage = null!;
    private Label capText = null!;
    private IconLabel costGO = null!;
    private Element noLandGO = null!;
    private Element freeGO = null!;
    private Element limitText = null!;

    public override void Setup(BuildingInfo info)
    {
        var world = state.worldState;
        int count = world.BuildingCount(info.id);
        int max = world.GetMaxBuildingCount(info.id);
        // Has to be read before the building is marked as shown, which BuildMenuController does
        // once the page's cards exist.
        bool isNew = state.unlockedBuildingState.IsBuildingUnlocked(info.id);

        card.Band.Color = isNew ? unlockedHeaderColor : normalHeaderColor;
        card.Color = isNew ? unlockedCentralColor : normalCentralColor;
        card.Title.Text = info.name.ToUpperInvariant();
        unlockedGO.Active = isNew;
        buildingImage.Sprite = info.GetSprite(0);
        capText.Text = $"Built: \n<b>{count}/{max}";
        // Decorations show no count, yet the limit below still applies to them.
        capText.Active = info is not CosmeticBuildingInfo;

        inspectButton.Named("Inspect " + info.name).Active = count > 0;
        inspectButton.onClick += () => Inspect(info.id);
        // The buy button and the "ALL BUILT" box exclude each other: at 2 of 3 the button shows,
        // at 3 of 3 the box takes its place.
        buyButton.Named("Buy " + info.name).Active = count < max;
        // The handler is added, not replaced, so a second Setup on the same card would make one
        // click purchase twice.
        buyButton.onClick += () => Purchase(info.id);
        limitText.Active = !buyButton.Active;
        ShowPrice(info);
    }

    /// <summary>What goes between the title and the picture; there is room for about 40 units.</summary>
    protected virtual Node? BuildDetails() => null;

    // The tutorial points at the buy button from above, so over the button there is only the picture, and no words.
    protected override Node Build() => card = new MenuCard
    {
        BuildDetails(),
        new Row(spacing: 2, align: Align.Stretch)
        {
            (buildingImage = new Picture().Growing().Holding(unlockedGO = new NotificationBadge("NEW").At(Anchor.TopLeft, 3))),
            new Column(spacing: 2, Align.Center, Align.Center)
            {
                (capText = new Label(TextStyle.Caption)),
                (inspectButton = new HeaderButton(store.eyeIcon, Palette.Blue, iconSize: 18).Sized(36)),
            },
        }.Growing(),
        (buyButton = new HeaderButton(canPurchaseColor)
        {
            (costGO = new IconLabel(Art.art.coinIcon, style: TextStyle.Button)),
            (noLandGO = new IconLabel(store.hexIcon, "NO LAND", TextStyle.Button)),
            (freeGO = new Label("FREE", TextStyle.Button)),
        }),
        (limitText = new Box(Palette.Shade, 10) { Height = 36, Margin = (0, 2) }
            .Holding(new Label("ALL BUILT", TextStyle.Strong with { Color = Palette.FadedInk }))),
    };

    /// <summary>
    /// Exactly one of price, FREE and NO LAND is active, and NO LAND wins. A free building that is
    /// available while no hex is selected gives free = true and noLand = true, so only NO LAND
    /// shows.
    /// </summary>
    private void ShowPrice(BuildingInfo info)
    {
        bool free = state.ecoState.FreeBuildingCount(info.id) > 0 || info.GetBuildCost() == 0;
        bool noLand = state.uiState.SelectedHex is null && state.worldState.AvailableBuilding(info.id);
        costGO.Label.Text = NumberUtility.F(info.GetBuildCost());
        costGO.Active = !free && !noLand;
        freeGO.Active = free && !noLand;
        noLandGO.Active = noLand;

        // Rechecks the purchase whenever the coins change, so the button turns green or grey while
        // the menu stays open. AddTo ties the subscription to this card, which is destroyed when
        // another page is shown.
        state.ecoState.GetResourceObservable(ResourceType.COIN)
            .Subscribe(_ => buyButton.SetColor(state.worldState.CanPurchaseBuilding(info.id) ? canPurchaseColor : cantPurchaseColor))
            .AddTo(this);
    }
}
