/*
 * Shows the preferences as a menu with panels for username, units, privacy and sound beside it,
 * all inside one element that slides sideways. Build creates the controller and the elements, and
 * OnPageStart then adds the slide animator and starts the controller. Taps go to the controller,
 * which answers through the SetAs and ShowAs methods. Navigation stays here: ToPanel and ToMain go
 * through SlideTo, which records the current element, sets the title and starts the slide that
 * OnFrame applies.
 */
namespace Vostrel.Game.UI.Options;

/// <summary>The account and device settings: a menu, and four panels that slide in over it.</summary>
public sealed class PreferencePageView : SettingsPageView
{
    private const string MAIN_TITLE = "SETTINGS";
    /// <summary>
    /// Taps on the logo that open the debug console.
    /// </summary>
    private const int TAPS_FOR_CONSOLE = 15;

    public UsernamePanel usernameGO = null!;

    private PreferencePageController _controller = null!;
    private Label settingsTitleText = null!;
    private Element centerGO = null!;
    private Element mainGO = null!;
    private Element unitsGO = null!;
    private Element privacyGO = null!;
    private Element soundVibrationGO = null!;
    private Element loggedInGO = null!;
    private Element loggedOutGO = null!;
    private Element usernameButton = null!;
    private Element linkStravaButton = null!;
    private Element linkStrava = null!;
    private Label emailText = null!;
    private Toggle metricToggle = null!;
    private Toggle imperialToggle = null!;
    private Toggle soundToggle = null!;
    private Toggle vibrationToggle = null!;
    /// <summary>
    /// The menu or panel that is open or being slid to. It changes when a slide starts, not when it
    /// ends, so isOnMain is already false while a panel is still coming in.
    /// </summary>
    private Element _currentGO = null!;

    /// <summary>In page widths: 0 shows the menu, -1 a panel.</summary>
    private ValueAnimator _settingXAnimator = null!;
    private int _logoClickCount;

    public bool isOnMain => _currentGO == mainGO;

    /// <summary>
    /// Keeps the two unit switches opposite. SetWithoutNotify matters here: a notification would
    /// run the toggle handler again and flip the setting back.
    /// </summary>
    public void SetAsImperial()
    {
        metricToggle.SetWithoutNotify(false);
        imperialToggle.SetWithoutNotify(true);
    }

    public void SetAsMetric()
    {
        metricToggle.SetWithoutNotify(true);
        imperialToggle.SetWithoutNotify(false);
    }

    public void SetSound(bool on) => soundToggle.SetWithoutNotify(on);

    public void SetVibration(bool on) => vibrationToggle.SetWithoutNotify(on);

    /// <summary>
    /// The username row and the logged-in card appear together, and the log in and sign up card
    /// takes their place when logged out. A null email is shown as empty text.
    /// </summary>
    public void ShowAsLoggedIn(string? email)
    {
        usernameButton.Active = loggedInGO.Active = true;
        loggedOutGO.Active = false;
        emailText.Text = email ?? "";
    }

    public void ShowAsLoggedOut()
    {
        usernameButton.Active = loggedInGO.Active = false;
        loggedOutGO.Active = true;
        emailText.Text = "";
    }

    /// <summary>
    /// The status row and the link button exclude each other; both start the same connection when
    /// tapped.
    /// </summary>
    public void ShowAsLinkedToStrava() => (linkStrava.Active, linkStravaButton.Active) = (true, false);

    public void ShowAsNotLinkedToStrava() => (linkStrava.Active, linkStravaButton.Active) = (false, true);

    protected override Node Build()
    {
        // Comes first because the panels and the menu below take handlers from this instance. Its
        // constructor just stores the view, so passing a view that is not yet built does no harm;
        // OnStart waits until the elements exist.
        _controller = new PreferencePageController(this);
        centerGO = new Element
        {
            (mainGO = _currentGO = BuildMenu()),
            Panel("profileIcon", usernameGO = new UsernamePanel(_controller.HandleConfirmUsername)),
            Panel("distanceIcon", unitsGO = Switches(
                metricToggle = Switch("Metric (kilometres)", _controller.HandleUnitToggle),
                imperialToggle = Switch("Imperial (miles)", _controller.HandleUnitToggle))),
            Panel("shieldIcon", privacyGO = new Column(spacing: 12)
            {
                new PrivacyToggleButtonView(),
                new Paragraph(
                    "Other players can always see which land is yours. A private empire hides from them how often you have "
                    + "walked each hex, and so the ways that you take most.",
                    align: Align.Start),
            }),
            Panel("soundIcon", soundVibrationGO = Switches(
                soundToggle = Switch("Sound", _controller.HandleSoundToggle),
                vibrationToggle = Switch("Vibration", _controller.HandleVibrationToggle))),
        }.Stretched();

        // Passing HandleBack gives the frame its back button, and also makes the frame's own close
        // button hide the popup.
        var page = new SettingsPageFrame(MAIN_TITLE, HandleBack) { centerGO };
        // The panels lie beyond the right edge of the menu, so the body has to cut off whatever is
        // outside it.
        page.Body.Clips = true;
        settingsTitleText = page.Title;
        return page;
    }

    protected override void OnPageStart()
    {
        // SlideTo and OnFrame use the animator without a null check, so it has to exist before
        // either runs. It starts at 0, with the menu in view.
        _settingXAnimator = ValueAnimator.Create(Node, 0);
        _controller.OnStart();
    }

    protected override void OnPageEnd() => _controller.OnEnd();

    /// <summary>
    /// The base call moves the whole page and destroys it once it has slid out, hence the check
    /// after it. The offset is a share of the current width: at 400 wide and halfway to a panel,
    /// 400 * -0.5 puts the content at -200.
    /// </summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsDestroyed)
            centerGO.X = centerGO.Size.X * _settingXAnimator.value;
    }

    /// <summary>Heads the panel with a picture, and parks it to the right of the menu.</summary>
    private static Element Panel(string icon, Element panel)
    {
        // Added last but sent to the back, which places the picture ahead of the children that the
        // panel already has. The panel stays hidden until ToPanel activates it.
        panel.AddChild(new Picture(SpriteLibrary.Get(icon)) { Height = 96, Margin = (0, 20) }).SendToBack();
        return panel.Spanning(1, 0, 2, 1).Padded(12).Hidden();
    }

    private static Column Switches(Toggle first, Toggle second) => [new Card { first, new Divider(), second }.Padded(12)];

    /// <summary>
    /// The new value is dropped, because the handlers flip the stored setting instead of assigning
    /// one.
    /// </summary>
    private static Toggle Switch(string caption, Action onChange)
    {
        var toggle = new Toggle(caption);
        toggle.onValueChanged += _ => onChange();
        return toggle;
    }

    /// <summary>
    /// Builds both versions of the account card and of the Strava row; the ShowAs methods later
    /// choose between them. The badge on SIGN UP is decided once, here, by whether a username
    /// exists. The Reset button depends on Consts.DEBUG and goes through the same confirmation as
    /// LOG OUT.
    /// </summary>
    private ScrollView BuildMenu() => new ScrollView(spacing: 6)
    {
        (loggedOutGO = new Card(spacing: 8)
        {
            new Paragraph("Create an account to keep your empire safe and to join the leagues."),
            new Row(justify: Align.Stretch)
            {
                new HeaderButton("LOG IN", Palette.Blue, PreferencePageController.HandleLogin),
                new HeaderButton("SIGN UP", Palette.Green, PreferencePageController.HandleSignup)
                {
                    string.IsNullOrEmpty(state.accountState.GetUsername()) ? new NotificationBadge("!") : null,
                },
            },
        }),
        (loggedInGO = Status("mailIcon", "You are logged in", "LOG OUT", Palette.Red, PreferencePageController.HandleLogout)
            .Holding(emailText = new Label(TextStyle.Body, Align.Start) { Plain = true })),
        (usernameButton = new MenuButton("Username", "profileIcon", ToUsername)),
        new MenuButton("Units of measurement", "distanceIcon", ToUnits),
        new MenuButton("Privacy", "shieldIcon", ToPrivacy),
        new MenuButton("Sounds and vibration", "soundIcon", ToSoundVibration),
        new MenuButton("Set a reminder", "bellIcon", _controller.HandleSetTimer),
        (linkStravaButton = new MenuButton("Link Strava", "linkIcon", PreferencePageController.HandleStrava)),
        (linkStrava = Status("linkIcon", "Strava is linked", "RELINK", Colors.colors.strava, PreferencePageController.HandleStrava)),
        new MenuButton("Report a bug", "warningIcon", PreferencePageController.HandleReportBug),
        new Row(justify: Align.Stretch)
        {
            new HeaderButton("Blog", Palette.Shade, PreferencePageController.HandleBlog),
            new HeaderButton("Legal", Palette.Shade, SiteLinks.OpenLegal),
            Consts.DEBUG ? new HeaderButton("Reset", Palette.Red, PreferencePageController.HandleLogout) : null,
        },
        new Button(CountLogoTap) { new Picture(SpriteLibrary.Get("logo")) }.Sized(120, 44).Named("Logo"),
        new Label(Consts.versionString, TextStyle.Caption),
    }.Padded(12);

    /// <summary>
    /// The card is returned open to more children: the logged-in card gets its email label through
    /// Holding.
    /// </summary>
    private static Card Status(string icon, string text, string action, Color color, Action onClick) =>
    [
        new Row
        {
            new Picture(SpriteLibrary.Get(icon), 28),
            new Label(text, TextStyle.Strong, Align.Start).Growing(),
            new HeaderButton(action, color, onClick),
        },
    ];

    /// <summary>
    /// Steps back one level: from a panel to the menu, and from the menu out of the page, where the
    /// popup decides what follows.
    /// </summary>
    private void HandleBack()
    {
        if (isOnMain)
        {
            SignalDone();
            return;
        }

        ToMain();
    }

    /// <summary>
    /// Blurs the username field whichever panel is being left, so that it does not keep the focus
    /// once out of sight.
    /// </summary>
    private void ToMain()
    {
        usernameGO.StopEditing();
        SlideTo(mainGO, MAIN_TITLE);
    }

    /// <summary>
    /// ToPanel refuses while another panel is open, so the check keeps the username field from
    /// taking the focus in that case. The field is refilled from the account, which drops text left
    /// from an earlier visit.
    /// </summary>
    private void ToUsername()
    {
        ToPanel(usernameGO, "USERNAME");
        if (_currentGO == usernameGO)
            usernameGO.Edit(state.accountState.GetUsername() ?? "");
    }

    private void ToUnits() => ToPanel(unitsGO, "UNITS OF MEASUREMENT");

    private void ToPrivacy() => ToPanel(privacyGO, "PRIVACY");

    private void ToSoundVibration() => ToPanel(soundVibrationGO, "SOUNDS AND VIBRATION");

    /// <summary>
    /// Opens a panel from the menu alone. Since _currentGO changes as a slide starts, a tap on a
    /// second menu row during the slide is ignored.
    /// </summary>
    private void ToPanel(Element panel, string title)
    {
        if (!isOnMain)
            return;

        // The four panels share one place beside the menu, so the requested one is switched on and
        // the others off. This happens on opening, not on leaving, so a panel stays visible while
        // it slides away.
        foreach (var other in (Element[])[usernameGO, unitsGO, privacyGO, soundVibrationGO])
            other.Active = other == panel;
        SlideTo(panel, title);
    }

    /// <summary>
    /// _currentGO must be set before the last line, where isOnMain reads it to choose the target: 0
    /// for the menu, -1 for a panel.
    /// </summary>
    private void SlideTo(Element panel, string title)
    {
        _currentGO = panel;
        settingsTitleText.Text = title;
        _settingXAnimator.AnimateTo(isOnMain ? 0 : -1, SLIDE_DURATION);
    }

    private void CountLogoTap()
    {
        // Runs from 0 to 14: the fifteenth tap gives (14 + 1) % 15 = 0 and opens the console, and
        // the next fifteen open it again. Neither time nor other taps reset the count.
        _logoClickCount = (_logoClickCount + 1) % TAPS_FOR_CONSOLE;
        if (_logoClickCount == 0)
            DebugConsoleView.instance.Show();
    }
}
