/*
 * Lets the player browse one banner slot at a time, with a BannerCustomizationHelper for each slot
 * that keeps the position in its list. A tab makes its helper the current one through HandlePick,
 * and the arrows, BUY and EQUIP act on that helper. Picks, arrow moves and successful purchases or
 * equips end in ResetBanner, which reads the helper afresh and redraws the arrows, texts, footer
 * and banner. Build makes the controls, and OnPageStart has to make the helpers and the animator
 * before the first pick.
 */
namespace Vostrel.Game.Competition.Banners;

/// <summary>The page on which the player tries on, buys and wears the parts of their banner.</summary>
public sealed class BannerPageView : SettingsPageView
{
    private const string HELP_KEY = "banner_helper";
    private const float BUMP_SCALE = 1.05f;
    private const float BUMP_DURATION = 0.1f;

    private static readonly Color pressedOptionColor = Palette.Blue;

    /// <summary>
    /// Filled by Tab while Build runs, so HandlePick can reset all the tabs and press one.
    /// </summary>
    private readonly Dictionary<string, HeaderButton> _tabs = [];
    private readonly Dictionary<string, BannerCustomizationHelper> _helpers = [];

    private Label gemText = null!;
    private BannerView banner = null!;
    private HeaderButton leftButton = null!;
    private HeaderButton rightButton = null!;
    private Label itemText = null!;
    private Label purchaseText = null!;
    private Element footerWhenEquipped = null!;
    private Element footerWhenOwned = null!;
    private Element footerWhenAvailable = null!;
    /// <summary>
    /// Null until OnPageStart; OnFrame draws the banner at scale 1 until then.
    /// </summary>
    private ValueAnimator? _sizeAnimator;
    /// <summary>
    /// Set by HandlePick. The arrows' lambdas read it at the click, because it is still null while
    /// Build runs and changes with the tab.
    /// </summary>
    private BannerCustomizationHelper _currentHelper = null!;

    /// <summary>
    /// A canvas 1000 high gives a banner 420 high and 252 wide, the 3 by 5 that BannerView asks for
    /// with its stave.
    /// </summary>
    private static float BannerHeight => 0.42f * Screen.CanvasHeight;

    protected override Node Build() => new SettingsPageFrame("BANNER", SignalDone)
    {
        new Box(Palette.Blue.Lighter(0.72f), Sheet.Radius) { MinHeight = 250 }.Growing().Holding(
            (banner = new BannerView()).Element.Sized(BannerHeight * 3 / 5, BannerHeight).At(Anchor.Center),
            leftButton = Arrow("backIcon", () => _currentHelper.MoveLeft()).Named("Previous").At(Anchor.Left, 10),
            rightButton = Arrow("nextIcon", () => _currentHelper.MoveRight()).Named("Next").At(Anchor.Right, -10),
            new HeaderButton(Palette.Gem, HandleGemClick) { new Picture(store.gemIcon, 18), (gemText = new Label(TextStyle.Button)) }
                .Named("Gem shop").At(Anchor.TopRight, -8, -8)),
        (itemText = new Label(TextStyle.Heading)),
        new Row(spacing: 6, Align.Stretch)
        {
            Tab("Color", BannerModel.COLOR),
            Tab("Shape", BannerModel.SHAPE),
            Tab("Sigil", BannerModel.SIGIL),
        },
        new Row(spacing: 6, Align.Stretch) { Tab("Shape color", BannerModel.SHAPE_COLOR), Tab("Sigil color", BannerModel.SIGIL_COLOR) },
        new Element
        {
            (footerWhenEquipped = new Box(Palette.Shade, 10).Holding(new Row(spacing: 6)
            {
                new Picture(SpriteLibrary.Get("tickIcon"), 18) { Color = Palette.Green },
                new Label("EQUIPPED", TextStyle.Amount),
            })),
            (footerWhenOwned = new HeaderButton("EQUIP", Palette.Green, HandleEquip)),
            (footerWhenAvailable = new HeaderButton("BUY", Palette.Green, HandleBuy)
            {
                new Picture(store.gemIcon, 20),
                (purchaseText = new Label(TextStyle.Button)),
            }),
        }.Sized(null, 48).Margined(new Insets(Top: 4)),
    };

    protected override void OnPageStart()
    {
        // The helpers and the animator come before HandlePick, which looks up a helper and,
        // through ResetBanner, starts the bump.
        foreach (string slot in BannerModel.Slots)
        {
            _helpers[slot] = new BannerCustomizationHelper(slot);
        }

        _sizeAnimator = ValueAnimator.Create(Node, 1);
        state.gemState.gemObserver.Subscribe(gems => gemText.Text = $"{gems}").AddTo(this);
        HandlePick(BannerModel.COLOR);
        TryShowInfo();
        Analytics.TrackScreen("Banner");
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        banner.Node.SetScale(_sizeAnimator?.value ?? 1);
    }

    private static void HandleGemClick()
    {
        uiManager.popup.HidePopup();
        state.uiState.ShowBuildMenu(showCoins: false);
    }

    private static void TryShowInfo()
    {
        if (LocalSave.save.IsFirstTime(HELP_KEY))
        {
            uiManager.foregroundPopup.ShowHelper(
                "Banners",
                "Your banner represents you in battle. It flies over castles you own, for all your neighbors to see. "
                + "Make it unique to your empire by customizing it.");
        }
    }

    private HeaderButton Tab(string caption, string slot) => _tabs[slot] = new HeaderButton(caption, Color.White, () => HandlePick(slot));

    private HeaderButton Arrow(string icon, Action move)
    {
        var arrow = new HeaderButton(SpriteLibrary.Get(icon), Palette.Blue, move).Sized(44, 52);
        // ResetBanner has to run after the move, since it reads the position that the move
        // changes.
        arrow.onClick += ResetBanner;
        return arrow;
    }

    private void HandlePick(string slot)
    {
        _currentHelper = _helpers[slot];
        _currentHelper.MoveToPlayerCurrent();
        // All tabs are freed first, so the last pick need not be remembered and only the new one
        // ends up pressed.
        foreach (var tab in _tabs.Values)
        {
            tab.ShowAsFree();
        }

        _tabs[slot].ShowAsPressed(pressedOptionColor);
        ResetBanner();
    }

    private void HandleBuy()
    {
        // The page is redrawn only on success; otherwise the item stays on show with its BUY
        // footer.
        if (_currentHelper.HandleBuyCurrent())
        {
            ResetBanner();
        }
    }

    private void HandleEquip()
    {
        if (_currentHelper.EquipCurrent())
        {
            ResetBanner();
        }
    }

    private void ResetBanner()
    {
        var slot = _currentHelper;
        var item = slot.currentCustomisation;
        // An arrow goes away at its end of the list: with a Count of 17, position 0 hides the left
        // one and position 16 the right one.
        leftButton.Active = slot.position > 0;
        rightButton.Active = slot.position < slot.Count - 1;
        itemText.Text = item.name;
        purchaseText.Text = $"{item.gemCost}";

        // Just one footer shows for each combination. Ownership is asked first, so an item that is
        // not owned gets BUY whatever the equipped test says.
        bool owned = slot.HasCustomisation(), equipped = slot.IsCustomisationEquipped(item.id);
        footerWhenEquipped.Active = owned && equipped;
        footerWhenOwned.Active = owned && !equipped;
        footerWhenAvailable.Active = !owned;

        // The banner shows the helper's preview, so browsing can differ from what the player
        // wears.
        banner.Setup(slot.Preview(), state.wonderState.HasGoldStave());
        BumpBanner();
    }

    private void BumpBanner()
    {
        // Grows the banner to 1.05 and queues the way back to 1; OnFrame applies the value. The
        // animator exists here because the first call comes from OnPageStart.
        _sizeAnimator!.AnimateTo(BUMP_SCALE, BUMP_DURATION);
        _sizeAnimator.QueueAnimation(1, BUMP_DURATION);
    }
}
