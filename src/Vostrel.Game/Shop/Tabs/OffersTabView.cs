namespace Vostrel.Game.Shop.Tabs;

/// <summary>
/// A tab for each current offer, down the left edge of the map from under the header. With more than fit, they take turns.
/// Each tab keeps the offer it was made with and follows it to its place in the list of offers: when an offer
/// ends its own tab goes, and the tabs of the offers still open stay as they are. A purchase builds the strip anew.
/// </summary>
public sealed class OffersTabView : VostrelBehaviour
{
    private const int FRAMES_BETWEEN_UPDATES = 120;

    /// <summary>
    /// From the top of the screen to the top of the highest tab, clear of the header's two rows. The strip keeps to the
    /// upper left, where neither the home hex with its plate nor the player's pin stands when the map is centred on them.
    /// </summary>
    private const float TOP = 2 * HeaderPlate.PlateHeight + 12;

    private const float EDGE = 6;

    /// <summary>How far over the strip's origin the top of a tab may come: the third of three.</summary>
    private const float HIGHEST = (OfferTabView.VISIBLE_RANKS - (OfferTabView.VISIBLE_RANKS / 2f)) * OfferTabView.PITCH + (OfferTabView.HEIGHT / 2);

    private const float ROTATION_PERIOD = 4;

    /// <summary>More places than there are kinds of offer, so that every offer open at once can have one.</summary>
    private const int TAB_LOGIC_COUNT = 9;

    private readonly IAPOfferTabProvider _iapOfferProvider = new();
    private readonly List<TabLogic> _tabLogic = [];
    private readonly List<Tab> _tabs = [];
    private int _frame;
    private int _tabIdx;
    private float _loopAt;

    /// <summary>The offers that have a tab, in the order they got it.</summary>
    public IEnumerable<OfferModel> Offers => _tabs.Select(tab => tab.del).OfType<IAPOfferTabDelegate>().Select(del => del.Offer);

    /// <summary>The place of the tab at a position in the list, when the rotation has come to the given index.</summary>
    public static int RankOf(int position, int index, int tabCount)
    {
        int rank = index + 1 - position + (position > index ? tabCount : 0);
        return rank > OfferTabView.VISIBLE_RANKS + 1 ? 0 : rank;
    }

    protected override Node Build() => new Element().Sized(0).At(Anchor.TopLeft, x: EDGE, y: -(TOP + HIGHEST));

    protected override void OnStart()
    {
        for (int rank = 0; rank < TAB_LOGIC_COUNT; rank++)
            _tabLogic.Add(OfferAt(rank));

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

    /// <summary>The tab for the offer at a place in the list; it is asked for only once the place is filled.</summary>
    private TabLogic OfferAt(int rank) => new(
        () => _iapOfferProvider.HasOffer(rank),
        () => new IAPOfferTabDelegate(_iapOfferProvider.GetOffer(rank)!));

    private void Rebuild(IAPModel bought)
    {
        _tabs.ToList().ForEach(Remove);
        if (!state.Initialized)
            return;

        _iapOfferProvider.Refresh(force: true);
        UpdateTabs();
    }

    private void UpdateTabs()
    {
        if (!state.Initialized)
            return;

        FollowOffers();
        foreach (var logic in _tabLogic)
        {
            var attached = _tabs.Find(tab => tab.attachedLogic == logic);
            bool shouldShow = logic.shouldShow();
            if (shouldShow && attached is null)
                Add(logic);
            else if (!shouldShow && attached is not null)
                Remove(attached);
        }

        KeepListOrder();

        // The offer may have been opened from elsewhere since.
        _tabs.ForEach(tab => tab.view.Fill());
    }

    /// <summary>
    /// Takes away the tab of each offer that is no longer in the list, and gives every other tab the place that its
    /// offer now has, so that an offer that ends or opens between others moves no tab onto another offer.
    /// </summary>
    private void FollowOffers()
    {
        foreach (var tab in _tabs.ToList())
        {
            int rank = tab.del is IAPOfferTabDelegate { Offer: var offer }
                ? _iapOfferProvider.RankOf(offer)
                : _tabLogic.IndexOf(tab.attachedLogic);
            if (rank < 0 || rank >= _tabLogic.Count)
                Remove(tab);
            else
                tab.attachedLogic = _tabLogic[rank];
        }
    }

    /// <summary>Puts the tabs in the order of their places, on the screen too, when a new one came in between.</summary>
    private void KeepListOrder()
    {
        var ordered = _tabs.OrderBy(tab => _tabLogic.IndexOf(tab.attachedLogic)).ToList();
        if (ordered.SequenceEqual(_tabs))
            return;

        _tabs.Clear();
        _tabs.AddRange(ordered);
        foreach (var (position, tab) in _tabs.Index())
            tab.view.Node.SiblingIndex = position;
        Arrange(animated: false);
    }

    private void Add(TabLogic logic)
    {
        var del = logic.getDelegate();
        _tabs.Add(new Tab(logic, del, Node.AddView(new OfferTabView(del))));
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

    /// <summary>The current offers, asked for again at most every two seconds unless forced.</summary>
    private sealed class IAPOfferTabProvider
    {
        private const float CACHE_DURATION = 2;

        private List<OfferModel> _cacheOffers = [];
        private int _count;
        private float _cacheInvalidatedAt = float.NegativeInfinity;

        public void Refresh(bool force)
        {
            if (!force && GameTime.Now < _cacheInvalidatedAt)
                return;

            _cacheOffers = OfferProvider.GetCurrentOffers().ToList();
            _count = _cacheOffers.Count;
            _cacheInvalidatedAt = GameTime.Now + CACHE_DURATION;
        }

        public bool HasOffer(int rank)
        {
            Refresh(force: false);
            return rank < _count;
        }

        public OfferModel? GetOffer(int rank)
        {
            Refresh(force: false);
            return rank < _count ? _cacheOffers[rank] : null;
        }

        /// <summary>Where the offer stands in the list, or -1 when it has ended. One that ends anew is another offer.</summary>
        public int RankOf(OfferModel offer)
        {
            Refresh(force: false);
            return _cacheOffers.FindIndex(current => current.iapId == offer.iapId && current.endAt == offer.endAt);
        }
    }

    /// <summary>When a tab is wanted, and what fills it once it is made.</summary>
    private sealed class TabLogic(Func<bool> shouldShow, Func<IOfferTabDelegate> getDelegate)
    {
        public readonly Func<bool> shouldShow = shouldShow;
        public readonly Func<IOfferTabDelegate> getDelegate = getDelegate;
    }

    /// <summary>A tab on the strip, and the place in the list that it stands for now.</summary>
    private sealed class Tab(TabLogic attachedLogic, IOfferTabDelegate del, OfferTabView view)
    {
        public TabLogic attachedLogic = attachedLogic;
        public readonly IOfferTabDelegate del = del;
        public readonly OfferTabView view = view;
    }
}
