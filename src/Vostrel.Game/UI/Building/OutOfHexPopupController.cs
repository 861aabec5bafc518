/*
 * Offers ways out when there is no hex to build on: buying one, linking the service, or moving on.
 * Show stores the hex in static fields and opens the popup, Initialize wires the three buttons,
 * and each path finishes with End. Because the fields are static, the latest call to Show decides
 * which hex is sold.
 */
namespace Vostrel.Game.UI.Building;

/// <summary>Sells a hex, or links the activity service, to a player who has no room to build.</summary>
public sealed class OutOfHexPopupController : PopupController<OutOfHexPopupView>
{
    /// <summary>
    /// Stands for "no hex given" only when both coordinates hold it.
    /// </summary>
    private const int NoHex = -1;

    // The hex on sale; without one, the button chooses when it is pressed.
    private static int lastX;
    private static int lastY;

    public static void Show(Action? callback) => Show(NoHex, NoHex, callback);

    public static void Show(int x, int y, Action? callback)
    {
        (lastX, lastY) = (x, y);
        uiManager.popup.ShowPopup(store.outOfHexPopup, (_, _) => callback?.Invoke());
        Analytics.TrackScreen("No_Hexes_Popup");
    }

    protected override void Initialize()
    {
        view.gemCostText.Text = $"{GlobalStats.HEX_PURCHASE_COST}";
        view.purchaseGO.Active = GlobalStats.HEX_PURCHASE_ENABLED;
        view.purchaseButton.onClick += HandlePurchaseClick;
        view.stravaButton.onClick += HandleStravaLink;
        view.nextButton.onClick += End;
    }

    /// <summary>
    /// Measures from the first hex of the empire. The result is null when the empire is empty or no
    /// unowned land hex without a castle is left.
    /// </summary>
    private static Point? NearestHexForSale() => state.worldState.GetEmpire() is [var home, ..]
        ? state.worldState.GetHexes()
            .Where(hex => hex is { playerHex: null, foreignHex: null, castle: null, terrainType: not TerrainType.Water })
            .MinBy(hex => HexGridMath.GridDistance(hex.x, hex.y, home.x, home.y))?.point
        : null;

    private void HandlePurchaseClick()
    {
        // Without a target nothing is bought, and the popup still ends.
        if (((lastX, lastY) == (NoHex, NoHex) ? NearestHexForSale() : new Point(lastX, lastY)) is { } target)
        {
            state.worldState.PurchaseHex(target.x, target.y);
            state.uiState.CenterOnHex(hex => hex.point == target);
        }

        End();
    }

    private void HandleStravaLink()
    {
        if (state.IsLoggedIn())
        {
            ConnectAndEnd();
        }
        else
        {
            // The callback does not look at how the story ended, so ConnectAndEnd checks the login
            // again before connecting.
            uiManager.popup.ShowPopupStory(new SignupPopupStory(), (_, _) => ConnectAndEnd());
        }
    }

    private void ConnectAndEnd()
    {
        if (state.IsLoggedIn())
        {
            StravaResource.Connect();
        }

        End();
    }
}
