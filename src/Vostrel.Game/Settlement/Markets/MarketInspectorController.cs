/*
 * Links the trader's panel to the market state. HandleShow hooks the buttons and the restock
 * event, then Reset deals the cards of the current tab. A click on an offer comes back through
 * HandlePurchase, which buys and deals again. The view passes on UpdateView only while it holds
 * this delegate, which is while the buy tab is open.
 */
namespace Vostrel.Game.Settlement.Markets;

/// <summary>Runs the trader's panel, which opens on the tab for selling.</summary>
public sealed class MarketInspectorController : BaseInspectorController, IMarketInspectorDelegate
{
    private readonly MarketState _market = state.marketState;
    private MarketInspectorView _view = null!;
    private bool _buyMode;
    /// <summary>
    /// Null until the first UpdateView, so the first call writes the text whatever the time left.
    /// </summary>
    private int? _shownSecondsLeft;

    public override void HandleShow(BaseInspectorView view, HexModel? hex)
    {
        _view = (MarketInspectorView)view;
        _view.refreshButton.onClick += () => _market.PurchaseRefreshOffer();
        _view.refreshGemText.Text = $"{_market.GetRefreshCost()}";
        _view.sellButton.onClick += HandleSellClick;
        _view.buyButton.onClick += HandleBuyClick;
        _market.onRefreshOrders += HandleRefreshOrders;
        Reset();
        LocalSave.save.SetInt(LocalSave.MARKET_NEW_OFFER, 0);
    }

    /// <summary>
    /// The market state holds this handler, so without the removal a hidden panel would still be
    /// dealt new cards at each restock.
    /// </summary>
    public override void HandleHide() => _market.onRefreshOrders -= HandleRefreshOrders;

    public void HandlePurchase(MarketOfferModel offer)
    {
        _market.PurchaseOffer(offer);
        // Cards read whether an offer is sold only in Setup, so they are dealt anew to show the
        // result.
        Reset();
    }

    public void UpdateView()
    {
        int secondsLeft = _market.GetRefreshDuration();
        if (secondsLeft != _shownSecondsLeft)
        {
            _shownSecondsLeft = secondsLeft;
            _view.refreshTimerText.Text = "New stock in <b>" + TimerUtility.TimerText(secondsLeft);
        }
    }

    // New stock arrived while the panel is open. The sell tab is dealt again too, by what the player now holds.
    private void HandleRefreshOrders() => Reset();

    private void HandleBuyClick() => SwitchTab(buy: true);

    private void HandleSellClick() => SwitchTab(buy: false);

    private void SwitchTab(bool buy)
    {
        // A click on the tab already open changes nothing and keeps the scroll position.
        if (buy != _buyMode)
        {
            _buyMode = buy;
            Reset();
            _view.ScrollToTop();
        }
    }

    private void Reset()
    {
        if (_buyMode)
        {
            _view.ShowBuyCards(this, _market.GetOffers());
        }
        else
        {
            _view.ShowSellCards();
        }
    }
}
