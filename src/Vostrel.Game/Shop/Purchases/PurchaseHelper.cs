namespace Vostrel.Game.Shop.Purchases;

/// <summary>Starts one real-money purchase at a time, behind a spinner. It hears every outcome until it is disposed of.</summary>
public sealed class PurchaseHelper : VostrelObject, IDisposable
{
    private readonly Action<IAPModel>? onPurchaseAccepted;
    private bool _locked;
    private int? _popupId;

    public PurchaseHelper(Action<IAPModel>? onPurchaseAccepted = null)
    {
        this.onPurchaseAccepted = onPurchaseAccepted;
        IAPManager.onPurchaseSuccess += HandleSuccess;
        IAPManager.onPurchaseFailure += HandleFailure;
    }

    public void HandleOptionClick(string id)
    {
        if (_locked)
            return;

        // The store can fail at once, and its message has to replace the spinner rather than the other way round.
        _locked = true;
        _popupId = uiManager.foregroundPopup.ShowPopup(store.spinnerPopup);
        IAPManager.BuyIAP(id);
    }

    public void Dispose()
    {
        IAPManager.onPurchaseSuccess -= HandleSuccess;
        IAPManager.onPurchaseFailure -= HandleFailure;

        // Nobody would be left to close the spinner of a purchase that is still under way.
        HideSpinner();
    }

    private void HandleSuccess(IAPModel iap)
    {
        _locked = false;
        onPurchaseAccepted?.Invoke(iap);
        HideSpinner();
    }

    private void HandleFailure(string reason)
    {
        _locked = false;
        string text = Consts.DEBUG ? reason + "\n\n Try again later" : "Sorry for the inconvenience. Please try again later.";
        uiManager.foregroundPopup.ShowGenericPopup(
            GenericPopupModel.Error, "Purchase failed", text, "ok", null, allowHideOnClickOutside: true);
    }

    private void HideSpinner()
    {
        if (_popupId is { } id)
            uiManager.foregroundPopup.HidePopup(id);
    }
}
