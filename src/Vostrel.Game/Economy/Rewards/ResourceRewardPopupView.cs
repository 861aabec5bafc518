namespace Vostrel.Game.Economics.Rewards;

/// <summary>The badge that shows a grant, flies to its counter and makes the grant when it lands there.</summary>
public sealed class ResourceRewardPopupView : RewardPopupView
{
    private const float Diameter = 54;
    private const float SigilScale = 1.5f;

    private static readonly Color CurrencyColor = ColorUtility.HexColor("#CB32D1");
    private static readonly Color SigilColor = ColorUtility.HexColor("#247A9FFF");

    /// <summary>The hex over which the next badge starts; a <see cref="collectX"/> of 0 means none.</summary>
    public static int collectX;

    public static int collectY;

    /// <summary>The next badge starts to the left of its hex, to make room for another.</summary>
    public static bool offset;

    /// <summary>Goods in the air, which already count against the storage.</summary>
    public static int floatingResources;

    public Label quantityText = null!;
    public Picture iconImage = null!;
    public Box bottomImage = null!;

    /// <summary>A marker that only the highlights of a run switch on.</summary>
    public Picture soldiersDeployedIconObject = null!;

    private int _storedResources;

    public static void CreateResourceReward(ResourceType type, int count, CoinEventType eventType, CoinEventID eventID)
    {
        var info = EconomyResources.GetResource(type);
        var target = type switch
        {
            ResourceType.COIN => MapResourceView.cacheCoinTarget,
            ResourceType.POP => MapResourceView.cachePopTarget,
            _ => info.isEraResource ? MapResourceView.cacheStorageTarget : null,
        };
        var amount = type == ResourceType.POP ? PopulationTextUtility.F(count) : $"{count}";
        var badge = Create(target, info.icon, "+" + amount, new ResourcePayout(type, count, eventType, eventID));
        if (info.isEraResource)
        {
            state.uiState.BumpStorage();
            badge?.SetStoredResource(Math.Max(count, 0));
        }
    }

    public static void CreateGemReward(int gems, GemEventType type, GemEventID id, Action? onDone = null) =>
        CreateGemReward(new GemPayout(gems, type, id), onDone);

    public static void CreateGemReward(GemPayout gems, Action? onDone = null) =>
        Create(MapResourceView.cacheGemTarget, store.gemIcon, $"+{gems.Count}", gems, onDone);

    /// <summary>Shows gems arriving, and leaves it to <paramref name="onDone"/> to credit them.</summary>
    public static void ShowGemReward(int gems, Action? onDone = null) =>
        Create(MapResourceView.cacheGemTarget, store.gemIcon, $"+{gems}", null, onDone);

    public static void CreateExperienceReward(int count, XPGainType type, XPGainID id) =>
        Create(MapResourceView.cacheExperienceTarget, Art.art.experience, $"+{count}", new ExperiencePayout(count, type, id));

    public static void CreateSigilReward(string sigilId, Action? onDone = null)
    {
        var sigil = (BannerSigil)ArtDesign.design.banners.GetBannerCustomisation("SIGIL", sigilId, true)!;
        if (Create(null, sigil.sprite, sigil.name + " sigil", null, onDone) is { } badge)
        {
            badge.iconImage.SetScale(SigilScale);

            // Sigils are drawn in white, which would be lost on the disc.
            badge.iconImage.Color = badge.bottomImage.Color = SigilColor;
        }
    }

    public static void ForgetStart() => (collectX, collectY, offset) = (0, 0, false);

    public void SetStoredResource(int count)
    {
        floatingResources += count - _storedResources;
        _storedResources = count;
    }

    protected override Node Build() => new Column(spacing: 0, Align.Center)
    {
        new Box(Palette.Paper, Diameter / 2) { BorderColor = Palette.Coin, BorderWidth = 3, CastsShadow = true }
            .Sized(Diameter).Holding(
                iconImage = new Picture(side: 38),
                soldiersDeployedIconObject = new Picture(SpriteLibrary.Get("swordsIcon"), 24).At(Anchor.TopRight).Hidden()),
        (bottomImage = new Box(CurrencyColor, 12) { Height = 24, MinWidth = 52, Padding = (8, 0) }.Holding(
            quantityText = new Label(TextStyle.Button))),
    }.CenteredOn(Anchor.Center).Untouchable();

    protected override void OnDestroy() => SetStoredResource(0);

    /// <returns>The badge, or null when there is no time for one and the grant was made at once.</returns>
    private static ResourceRewardPopupView? Create(Node? target, Sprite icon, string text, Payout? payout, Action? onDone = null)
    {
        if (OwedGrant.IsSettling)
        {
            ForgetStart();
            Grant(payout, onDone);
            return null;
        }

        var badge = store.resourceRewardPopup.Instantiate();
        (badge.iconImage.Sprite, badge.quantityText.Text) = (icon, text);
        badge.Launch(target ?? uiManager.uiGO, payout, onDone);
        return badge;
    }

    private static void Grant(Payout? payout, Action? onDone)
    {
        payout?.Credit(state);
        onDone?.Invoke();
    }

    private void Launch(Node target, Payout? payout, Action? onDone)
    {
        Setup(target, OwedGrant.Owe(Land, payout is null ? [] : [payout]).Pay);
        VibrationManager.Haptic(HapticType.Success);

        void Land()
        {
            SetStoredResource(0);
            Grant(payout, onDone);
        }
    }
}
