namespace Vostrel.Game.Maps.Header;

/// <summary>The header over the map: three bars on the left, the purse on the right, and the offers halfway down the left edge.</summary>
public sealed class MapResourceView : VostrelBehaviour
{
    private const float SlideDuration = 0.3f;
    // The level bar, the purses and the settings button take a row that must fit the narrowest screen with room between them.
    private const float Edge = 4;
    private const float Gap = 4;

    /// <summary>Takes the widest group off the screen.</summary>
    private const float SlideDistance = 250;

    public static MapResourceView? tutorial;

    // Where rewards fly to.
    public static Node? cacheGemTarget;
    public static Node? cacheCoinTarget;
    public static Node? cachePopTarget;
    public static Node? cacheStorageTarget;
    public static Node? cacheExperienceTarget;

    public HeaderAdvisorsView advisors = null!;
    public MapResourceBarView levelBar = null!;
    public MapResourceBarView hexBar = null!;
    public MapResourceBarView popBar = null!;
    public Element signal = null!;
    public HeaderButton settingButton = null!;
    public HeaderButton coinButton = null!;
    public HeaderButton gemButton = null!;
    public AnimatedText coinText = null!;
    public AnimatedText gemText = null!;
    public StorageGauge storageGO = null!;

    private Element leftTransform = null!;
    private Element rightTransform = null!;
    private Element leftMiddleTransform = null!;
    private MapResourceController _controller = null!;
    private ValueAnimator _positionAnimator = null!;
    private ValueAnimator _middlePositionAnimator = null!;

    public void Setup(MapResourceController controller)
    {
        _controller = controller;
        tutorial = this;
        cacheGemTarget = gemText.Node;
        cacheCoinTarget = coinText.Node;
        cachePopTarget = popBar.slider;
        cacheStorageTarget = storageGO.storageText;
        cacheExperienceTarget = levelBar.slider;

        levelBar.Initialize(new LevelMapResourceBarDelegate());
        hexBar.Initialize(new HexMapResourceBarDelegate());
        popBar.Initialize(new PopMapResourceBarDelegate());
        _positionAnimator = ValueAnimator.Create(Node, 0);
        _middlePositionAnimator = ValueAnimator.Create(Node, 1);

        // Side by side, a balance that must shrink to fit its plate would read as the smaller sum: the two plates are as wide,
        // and a count too long for its plate shrinks the other's with it.
        _ = new TextSizeGroup((Label)coinText.Node, (Label)gemText.Node);
    }

    public void Show() => _positionAnimator.AnimateTo(1, SlideDuration);

    public void Hide() => _positionAnimator.AnimateTo(0, SlideDuration);

    public void ShowMiddle() => _middlePositionAnimator.AnimateTo(1, SlideDuration);

    public void HideMiddle() => _middlePositionAnimator.AnimateTo(0, SlideDuration);

    protected override Node Build() => new Element
    {
        (leftTransform = new Column(spacing: 0, Align.Start)
        {
            (levelBar = new MapResourceBarView("Level", Art.art.experience, Palette.Blue)),
            new Row(Gap)
            {
                (hexBar = new MapResourceBarView("Empire", store.hexIcon, Palette.Green)),
                (popBar = new MapResourceBarView("Population", Art.art.popIcon, Colors.colors.superBoost, isPop: true)),
            },
        }.At(Anchor.TopLeft).Margined(Edge)),
        (rightTransform = new Row(Gap)
        {
            (coinButton = Purse("Coins", 84, Art.art.coinIcon, out coinText)),
            (gemButton = Purse("Gems", 84, store.gemIcon, out gemText)),
            (settingButton = new HeaderPlate("Settings", 36) { new Picture(SpriteLibrary.Get("settingsIcon"), 22) }),
            (storageGO = new StorageGauge().Sized(89, 31).At(Anchor.TopRight, y: -HeaderPlate.PlateHeight).Hidden()),
            (signal = Box.Disc(Palette.Paper, 34).Holding(new Picture(SpriteLibrary.Get("offlineIcon"), 24))
                .At(Anchor.TopRight, y: -2 * HeaderPlate.PlateHeight).Named("Offline").Untouchable()),
        }.At(Anchor.TopRight).Margined(Edge)),
        (leftMiddleTransform = new Element { store.offersTab.Instantiate() }.Stretched()),
        (advisors = new HeaderAdvisorsView()),
    }.Stretched();

    protected override void OnFrame()
    {
        _controller.Update();
        if (_positionAnimator.isAnimating)
        {
            rightTransform.X = (1 - _positionAnimator.value) * SlideDistance;
            leftTransform.X = -rightTransform.X;
        }

        if (_middlePositionAnimator.isAnimating)
        {
            leftMiddleTransform.X = (_middlePositionAnimator.value - 1) * SlideDistance;
        }
    }

    private static HeaderPlate Purse(string name, float width, Sprite icon, out AnimatedText counter)
    {
        var amount = new Label("0", TextStyle.Button with { Size = 13 }).Growing();
        counter = amount.AddComponent<AnimatedText>();
        return new HeaderPlate(name, width) { new Picture(icon, 22), amount };
    }
}
