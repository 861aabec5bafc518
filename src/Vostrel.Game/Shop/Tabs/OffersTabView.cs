namespace Vostrel.Game.Shop.Tabs;

/// <summary>A tab for each current offer, at the edge of the map. With more than fit, they take turns.</summary>
public sealed class OffersTabView : VostrelBehaviour
{
    private const int FRAMES_BETWEEN_UPDATES = 120;
    private const float ROTATION_PERIOD = 4;

    private readonly List<Tab> _tabs = [];
    private int _frame;
    private int _tabIdx;
    private float _loopAt;

    /// <summary>The offers that have a tab, in the order they got it.</summary>
    public IEnumerable<OfferModel> Offers => _tabs.Select(tab => tab.offer);

    /// <summary>The place of the tab at a position in the list, when the rotation has come to the given index.</summary>
    public static int RankOf(int position, int index, int tabCount)
    {
        int rank = index + 1 - position + (position > index ? tabCount : 0);
        return rank > OfferTabView.VISIBLE_RANKS + 1 ? 0 : rank;
    }

    protected override Node Build() => new Element().Sized(0).At(Anchor.Left, x: 6, y: 30);

    protected override void OnStart()
    {
        IAPManager.onPurchaseSuccess += Rebuild;
        UpdateTabs();
        _loopAt = GameTime.Now + ROTATION_PERIOD;
    }

    protected override void OnFrame()
    {
        if (++_frame % FRAMES_BETWEEN_UPDATES != 0)
            return;

        UpdateTabs();
        if (GameTime.Now > _loopAt && _tabs.Count > OfferTabView.VISIBLE_RANKS)
        {
            _tabIdx = (_tabIdx + 1) % _tabs.Count;
            _loopAt = GameTime.Now + ROTATION_PERIOD;
            Arrange(animated: true);
        }
    }

    protected override void OnDestroy() => IAPManager.onPurchaseSuccess -= Rebuild;

    private void Rebuild(IAPModel bought)
    {
        _tabs.ToList().ForEach(Remove);
        UpdateTabs();
    }

    private void UpdateTabs()
    {
        if (!state.Initialized)
            return;

        var offers = OfferProvider.GetCurrentOffers().ToList();
        _tabs.FindAll(tab => !offers.Contains(tab.offer)).ForEach(Remove);
        offers.Except(Offers).ToList().ForEach(Add);

        // The offer may have been opened from elsewhere since.
        _tabs.ForEach(tab => tab.view.Fill());
    }

    private void Add(OfferModel offer)
    {
        _tabs.Add(new Tab(offer, Node.AddView(new OfferTabView(new IAPOfferTabDelegate(offer)))));
        Arrange(animated: false);
    }

    private void Remove(Tab tab)
    {
        tab.view.Node.Destroy();
        _tabs.Remove(tab);
        _tabIdx = Math.Max(0, Math.Min(_tabIdx, _tabs.Count - 1));
        Arrange(animated: false);
    }

    private void Arrange(bool animated)
    {
        foreach (var (position, tab) in _tabs.Index())
            tab.view.MoveTo(_tabs.Count, RankOf(position, _tabIdx, _tabs.Count), animated);
    }

    private sealed record Tab(OfferModel offer, OfferTabView view);
}
