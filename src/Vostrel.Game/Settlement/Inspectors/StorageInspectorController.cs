/*
 * Wires up the storage panel when it is shown: it hooks up both buttons, adds a view for each good
 * and keeps the fill bar in step with the total stock. Selling leads to the market's hex, or
 * explains that a market must be built first. Upgrading opens the stronghold's popup and then
 * deselects the hex.
 */
namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>Fills the storage panel, and leads on to the market and to the stronghold's upgrade.</summary>
public sealed class StorageInspectorController : BaseInspectorController
{
    private StorageInspectorView _view = null!;

    public override void HandleShow(BaseInspectorView view, HexModel? hex)
    {
        // Set before the subscription below, whose handler writes to this view.
        _view = (StorageInspectorView)view;
        _view.sellButton.onClick += HandleSellClick;
        _view.upgradeButton.onClick += HandleUpgradeStorage;
        foreach (var good in state.levelState.GetResources())
        {
            _view.resourceContainer.Add(new StorageResourceView(good));
        }

        // Tied to the view, so that the updates end along with it.
        state.ecoState.GetTotalResourceObservable().Subscribe(HandleUpdateCount).AddTo(view);
        Analytics.TrackScreen("Store_House");
        state.ecoState.RemoveDeprecated();
    }

    /// <summary>
    /// Gives null when no such building stands, and both callers handle that case.
    /// </summary>
    private static PlayerHexModel? Find(int building) => state.worldState.FindBuiltHex(hex => hex.building == building);

    private static void HandleSellClick()
    {
        if (Find(Buildings.MARKET) is { } market)
        {
            state.uiState.SelectHex(market.x, market.y);
            return;
        }

        uiManager.foregroundPopup.ShowGenericPopup(
            GenericPopupModel.Base, "market", "Once you build the market\n(lvl 3), you can buy and sell resources", "ok", null, true);
    }

    private static void HandleUpgradeStorage()
    {
        if (Find(Buildings.STRONGHOLD) is not { } stronghold)
        {
            Log.Error("[StorageInspectorController] No stronghold despite inspecting a store house");
            return;
        }

        ItemUpgradePopupController.Show(new UpgradeStoragePopupViewDelegate(stronghold.x, stronghold.y), foreground: false);
        state.uiState.DeselectHex();
    }

    private void HandleUpdateCount(int total) => _view.fillBar.Show(total, state.ecoState.GetStorageCap(), count => $"{count}");
}
