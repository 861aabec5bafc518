/*
 * Fills the popup from its delegate, sells missing items for gems and takes the items when the
 * player upgrades. Show gives the delegate to the view, which passes it on when it creates this
 * controller; Initialize then adds a row per requirement and wires the buttons. Buying and
 * upgrading both check the live resource counts again, and both do nothing once hiding has begun.
 */
namespace Vostrel.Game.Settlement.Upgrades;

/// <summary>Takes the items of an upgrade, and sells those that are missing for gems.</summary>
public sealed class ItemUpgradePopupController(ItemUpgradePopupViewDelegate viewDelegate) : PopupController<ItemUpgradePopupView>
{
    private readonly List<ItemUpgradeRequirementView> requirementViews = [];
    private bool dead;

    public static void Show(ItemUpgradePopupViewDelegate viewDelegate, bool foreground)
    {
        var popup = store.itemUpgradePopup.Instantiate();
        // The view builds its controller from this field, so it is set before the popup is shown.
        popup.viewDelegate = viewDelegate;
        (foreground ? uiManager.foregroundPopup : uiManager.popup).ShowPopup(popup);
    }

    public override void OnStartHide() => dead = true;

    protected override void Initialize()
    {
        foreach (var (type, count) in viewDelegate.GetRequirements())
        {
            var row = view.requirementContainer.AddView(new ItemUpgradeRequirementView());
            row.Setup(type, count);
            row.purchaseButton.onClick += () => PurchaseMissingItem(type, count);
            requirementViews.Add(row);
        }

        view.titleText.Text = view.upgradeButton.text.Text = viewDelegate.GetTitle().ToUpperInvariant();
        view.descriptionText.Text = viewDelegate.GetDescription();
        view.iconImage.Sprite = viewDelegate.GetIcon();
        // GetStats sets both numbers even when it returns false, so the hidden bar can still be
        // given them.
        view.progressBar.Active = viewDelegate.GetStats(out int current, out int cap);
        view.progressBar.Show(current, cap, viewDelegate.GetFillNumberText);
        view.closeButton.onClick += End;
        view.upgradeButton.onClick += Upgrade;
        ResetUpgradeButton();
        Analytics.TrackScreen("Specialist_Upgrade_" + viewDelegate.GetAnalyticsName());
    }

    private bool CanUpgrade() => viewDelegate.GetRequirements().TrueForAll(need => state.ecoState.GetResource(need.type) >= need.count);

    /// <summary>
    /// Only the colour changes; a stone button can still be clicked, which is why Upgrade repeats
    /// the check.
    /// </summary>
    private void ResetUpgradeButton() => view.upgradeButton.SetColor(CanUpgrade() ? Palette.Green : Palette.Stone);

    private void PurchaseMissingItem(ResourceType type, int count)
    {
        int missing = count - state.ecoState.GetResource(type);
        // With 5 needed, 3 owned and a gemCost of 2, the price is 2 * 2 = 4 gems. The floor of 1
        // keeps a sale from costing nothing.
        int price = Math.Max(1, missing * EconomyResources.GetResource(type).gemCost);
        if (dead || missing <= 0 || !state.gemState.AffordsOrOffersShop(price, "specialist", "You need more gems to purchase this item"))
        {
            return;
        }

        state.ecoState.AddResource(type, missing, CoinEventType.none, CoinEventID.none);
        state.gemState.ReduceGemCount(price, GemEventType.specialist, GemEventID.settlement_specialist);
        ResetUpgradeButton();
    }

    private void Upgrade()
    {
        if (dead || !CanUpgrade())
        {
            return;
        }

        // Rows are frozen before the items go, or each deduction would reach its row as a lower
        // count and bring the buy button back.
        requirementViews.ForEach(row => row.SetAsDead());
        foreach (var (type, count) in viewDelegate.GetRequirements())
        {
            state.ecoState.AddResource(type, -count, CoinEventType.none, CoinEventID.none);
        }

        End();
        viewDelegate.PurchaseCallback();
    }
}
