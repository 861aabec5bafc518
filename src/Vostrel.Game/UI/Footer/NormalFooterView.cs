/*
 * Lays out three rows above the bottom edge: the main button between two side buttons, the small
 * buttons over its ends, and a third row shared by the location button, the lists and the card for
 * no alerts. FooterController decides when a list opens; the Show methods fill it from the current
 * state and the Hide methods empty it. Initialize runs after the elements are built and leaves
 * both lists closed. The main button's text follows the tutorial flag, which OnFrame checks until
 * it is set.
 */
namespace Vostrel.Game.UI.Footer;

/// <summary>The footer of the player's own map: start an activity, build, see the quests, and find things.</summary>
public sealed class NormalFooterView : FooterView
{
    private const float EDGE = 8;
    private const float MAIN_HEIGHT = 60;
    private const float SIDE_WIDTH = 56;
    private const float SMALL_SIDE = 44;
    private const float SECOND_ROW = EDGE + MAIN_HEIGHT + EDGE;

    /// <summary>From the side of the screen to the small buttons, which line up with the ends of the main button.</summary>
    private const float INNER = EDGE + SIDE_WIDTH + EDGE;
    /// <summary>
    /// SECOND_ROW is 8 + 60 + 8 = 76, so this is 76 + 44 + 4 = 124. The bar is then 124 + 44 = 168
    /// high, which must stay within the 200 that FooterView slides it down to hide it.
    /// </summary>
    private const float THIRD_ROW = SECOND_ROW + SMALL_SIDE + 4;
    /// <summary>
    /// Eight quick-find entries of 42 with gaps of 2 take 350 of this height.
    /// </summary>
    private const float LIST_MAX_HEIGHT = 352;

    private static readonly Color cancelColor = Palette.Red;
    private static readonly Color noAlertIconColor = Palette.FadedInk;

    /// <summary>
    /// The footer initialized last, and null until Initialize has run.
    /// </summary>
    public static NormalFooterView tutorial = null!;

    public HeaderButton buildMenuButton = null!;
    public HeaderButton advisorButton = null!;
    public HeaderButton findBuildingButton = null!;
    public HeaderButton alertButton = null!;
    public ActivityChoiceView activityChoice = null!;

    /// <summary>A mission is finished.</summary>
    public Node advisorNotificationGO = null!;

    /// <summary>No mission was ever started.</summary>
    public Node advisorAttentionGO = null!;

    private readonly Sprite findBuildingSprite = SpriteLibrary.Get("searchIcon");
    private readonly Sprite cancelBuildingSprite = store.cross;

    private NotificationBadge buildMenuCountNotification = null!;
    private ScrollView findBuildingContainer = null!;
    private Picture findBuildingImage = null!;
    private ScrollView alertContainer = null!;
    private Node noAlert = null!;
    private Picture alertGraphic = null!;
    private Wobble alertWobble = null!;
    /// <summary>
    /// True while the main button still says DEMO, which keeps OnFrame checking the flag.
    /// </summary>
    private bool _demo;

    public override void Initialize()
    {
        tutorial = this;
        base.Initialize();
        runButton.DisableDurationClick();
        UpdateMainText();
        // Build leaves the lists and the card visible and the find button without a picture, so
        // these two calls give the bar its closed look.
        HideFindBuilding();
        HideAlerts();
    }

    public void SetBuildMenuCount(int count)
    {
        buildMenuCountNotification.Label.Text = $"{count}";
        // A count of 0 hides the badge.
        buildMenuCountNotification.Active = count > 0;
    }

    /// <summary>
    /// Shares cancelColor with the open find button, so a change to that colour shows in both
    /// places.
    /// </summary>
    public void SetAlertsWaiting(bool waiting)
    {
        alertButton.SetColor(waiting ? cancelColor : Palette.Paper);
        alertGraphic.Color = waiting ? Color.White : noAlertIconColor;
        alertWobble.SetActive(waiting);
    }

    /// <summary>
    /// Adds entries to whatever the list holds, so HideFindBuilding must have emptied it first, as
    /// HandleOverlayChange does.
    /// </summary>
    public void ShowFindBuilding()
    {
        // Goes from the highest order to the lowest, so the lowest order is the last entry.
        var buildings = state.levelState.AvailableBuildings().OfType<SpecialBuildingInfo>().OrderByDescending(info => info.order);
        foreach (var info in buildings)
        {
            // Setup writes to the elements that the entry's Build creates, so the entry is added
            // before it is set up.
            findBuildingContainer.AddView(new FindBuildingButtonView()).Setup(info.id);
        }

        findBuildingContainer.Active = true;
        findBuildingButton.SetColor(cancelColor);
        findBuildingImage.Sprite = cancelBuildingSprite;
        // The cross and the search icon share one Picture, so HideFindBuilding has to put the
        // scale back to 1.
        findBuildingImage.SetScale(0.5);
    }

    public void HideFindBuilding()
    {
        findBuildingContainer.Content.DestroyChildren();
        findBuildingContainer.Active = false;
        findBuildingButton.SetColor(Palette.Paper);
        findBuildingImage.Sprite = findBuildingSprite;
        findBuildingImage.SetScale(1);
    }

    /// <summary>The list takes the place of the location button.</summary>
    public void ShowAlerts()
    {
        // Alerts with a count of 0 are left out. If that leaves no entries, the card is shown in
        // place of the list.
        foreach (var alert in state.alertState.GetAlerts().Where(alert => alert.count != 0))
        {
            alertContainer.AddView(new AlertButtonView()).Setup(alert);
        }

        // Counts the entries in the container, so this is right only if HideAlerts has emptied it
        // before.
        noAlert.Active = alertContainer.Content.Children.Count == 0;
        alertContainer.Active = !noAlert.Active;
        locationButton.Active = false;
    }

    /// <summary>
    /// Brings the location button back, and is harmless to repeat when no alerts are shown.
    /// </summary>
    public void HideAlerts()
    {
        alertContainer.Content.DestroyChildren();
        alertContainer.Active = false;
        noAlert.Active = false;
        locationButton.Active = true;
    }

    // The tutorial takes its taps in fixed areas: build in the left fifth, the advisors in the right, start between them.
    // Its arrows come down onto the side buttons from above, so the small buttons stand over the ends of the main one.
    protected override Node Build() => new Element
    {
        (findBuildingButton = SmallButton("Find", findBuildingImage = new Picture(null, 28)).At(Anchor.BottomLeft, INNER, SECOND_ROW)),
        (alertButton = SmallButton("Alerts", alertGraphic = new Picture(SpriteLibrary.Get("exclamationIcon"), 22))
            .At(Anchor.BottomRight, -INNER, SECOND_ROW)),
        (locationButton = SmallButton("Location", locationImage = new Picture(null, 24) { Color = Palette.Blue })
            .At(Anchor.BottomRight, -INNER, THIRD_ROW)),
        new FooterSpinnerView().Element.At(Anchor.Bottom, 0, SECOND_ROW),


        // After the small buttons, so that an arrow on one of these is drawn over them.
        // The count hangs on the button's side, below where the tutorial's arrow comes down onto it.
        (buildMenuButton = SideButton("BUILD", "buildIcon").At(Anchor.BottomLeft, EDGE, EDGE).Holding(
            buildMenuCountNotification = new NotificationBadge().CenteredOn(Anchor.Right, -6, 8))),
        (runButton = new RunButton("START").Sized(null, MAIN_HEIGHT).DockedBottom((EDGE + SIDE_WIDTH + EDGE, EDGE))),
        (advisorButton = SideButton("QUESTS", "questIcon").At(Anchor.BottomRight, -EDGE, EDGE).Holding(
            advisorAttentionGO = new NotificationBadge("!", Palette.Coin).Hidden(),
            advisorNotificationGO = new NotificationBadge("!", Palette.Green).Hidden())),

        (findBuildingContainer = RisingList().At(Anchor.BottomLeft, EDGE, THIRD_ROW)),
        (alertContainer = RisingList().At(Anchor.BottomRight, -EDGE, THIRD_ROW)),
        (noAlert = new Card { new IconLabel(SpriteLibrary.Get("sleepIcon"), "Nothing needs you now", TextStyle.Strong, 24) }
            .At(Anchor.BottomRight, -EDGE, THIRD_ROW)),
        (activityChoice = new ActivityChoiceView()),
    }.Sized(null, THIRD_ROW + SMALL_SIDE);

    protected override void OnCreate()
    {
        // alertGraphic comes from Build, so the wobble is added here. SetAlertsWaiting relies on
        // it.
        alertWobble = alertGraphic.AddComponent<Wobble>();
        runButton.text.Style = TextStyle.Button with { Size = 24 };
    }

    protected override void OnFrame()
    {
        // The base moves the bar while it slides; without this call the footer would not hide or
        // return.
        base.OnFrame();
        if (_demo)
        {
            UpdateMainText();
        }
    }

    private static HeaderButton SideButton(string caption, string icon)
    {
        var button = new HeaderButton(Palette.Paper)
        {
            new Column(spacing: 0, Align.Center)
            {
                new Picture(SpriteLibrary.Get(icon), 34),
                new Label(caption, TextStyle.Strong with { Size = 11 }),
            },
        };
        button.topGraphic.Padding = 2;
        return button.Sized(SIDE_WIDTH, MAIN_HEIGHT);
    }

    private static HeaderButton SmallButton(string name, Picture icon)
    {
        var button = new HeaderButton(Palette.Paper) { icon };
        button.topGraphic.Padding = 2;
        return button.Sized(SMALL_SIDE).Named(name);
    }

    private static ScrollView RisingList() => new(spacing: 2) { Width = 196, MaxHeight = LIST_MAX_HEIGHT };

    /// <summary>
    /// Once the flag is set, the next check writes START and clears _demo, which ends the checks in
    /// OnFrame. FooterController uses the same flag to grey or enable the button.
    /// </summary>
    private void UpdateMainText()
    {
        _demo = !state.accountState.HasTutorialFlag(TutorialFlags.FTUE_DONE);
        runButton.text.Text = _demo ? "DEMO" : "START";
    }
}
