/*
 * Fills the popup once, as it opens: the totals come from the economy and work order state, and
 * each settlement in the empire gets a row that sets itself up from its hex. Later changes in
 * state do not reach these figures. Closing also clears the hex selection.
 */
namespace Vostrel.Game.UI.Overview;

/// <summary>Fills the tax collector's list, and explains it the first time.</summary>
public sealed class SettlementOverviewPopupController : PopupController<SettlementOverviewPopupView>
{
    private const string HELP_SHOWN_KEY = "settlement-overview";

    protected override void Initialize()
    {
        view.infoButton.onClick += HandleInfoClick;
        view.closeButton.onClick += HandleCloseClick;
        view.totalPopulationText.Label.Text = PopulationTextUtility.F(state.ecoState.GetResource(ResourceType.POP));
        // Shares the formatter of the rows, so the total and the single amounts read alike.
        view.totalTaxText.Label.Text = SettlementView.TaxText(state.workOrderState.TaxPerPeriod());
        foreach (var hex in state.worldState.GetEmpire().Where(hex => hex.building == Buildings.SETTLEMENT))
            view.settlementContainer.AddView(new SettlementView()).Setup(hex);
        TryShowInfo();
    }

    private static void HandleInfoClick() => uiManager.foregroundPopup.ShowHelper(
        "Tax Collector", "You can collect daily taxes from your settlements here. Larger settlements provide more taxes.");

    /// <summary>
    /// Opens the same help as the info button, if LocalSave reports a first time for this key.
    /// </summary>
    private static void TryShowInfo()
    {
        if (LocalSave.save.IsFirstTime(HELP_SHOWN_KEY))
            HandleInfoClick();
    }

    private void HandleCloseClick()
    {
        End();
        state.uiState.DeselectHex();
    }
}
