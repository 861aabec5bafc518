/*
 * Shows a window of tabbed pages over the game, with a small side tab to open it in debug builds.
 * Show and Hide set one flag, and Refresh turns it into what is visible. The two panels describe
 * themselves from the login state and the current section: the upper one draws either the lock or
 * the tabs, the lower one runs the chosen page from the sections table. Build has to fill the
 * element fields before Show, Hide or Refresh use them.
 */
namespace Vostrel.Game.Frame.Consoles;

/// <summary>Cheats and diagnostics over the running game. In a RELEASE build they are locked behind an access code.</summary>
public sealed class DebugConsoleView : VostrelBehaviour
{
    /// <summary>The setting that holds the access code. Without one, a locked console cannot be opened.</summary>
    public const string ACCESS_CODE_SETTING = "Console:AccessCode";

    /// <summary>
    /// The seven sections fall into rows of 3, 3 and 1.
    /// </summary>
    private const int TABS_PER_ROW = 3;
    private const float TABS_HEIGHT = 120;
    private const float OPENER_WIDTH = 16;

    /// <summary>Seconds for which the overlay outlasts the console, to swallow a second tap on "HIDE".</summary>
    private const float OVERLAY_LINGER = 0.3f;

    /// <summary>
    /// Insertion order is the order of the tabs. A key serves both as the tab's caption and as the
    /// value kept in currentSection.
    /// </summary>
    private readonly OrderedDictionary<string, Action<ImmediatePanel>> sections = new()
    {
        ["QA tools"] = CheatPages.QaTools,
        ["AB test"] = DiagnosticPages.Tests,
        ["Server"] = DiagnosticPages.Server,
        ["Resources"] = CheatPages.Resources,
        ["Flags"] = DiagnosticPages.Flags,
        ["Subscription"] = DiagnosticPages.Subscription,
        ["Achievements"] = CheatPages.Missions,
    };

    private Element overlayImage = null!;
    private Element _window = null!;
    private Element _opener = null!;
    private ImmediatePanel _page = null!;
    /// <summary>
    /// Has to be a key of sections, since DescribePage looks it up without a check.
    /// </summary>
    private string currentSection = "QA tools";
    private string password = "";
    private bool loggedIn;
    private bool show;

    public static DebugConsoleView instance { get; private set; } = null!;

    public void Show()
    {
        show = true;
        overlayImage.Active = true;
        Refresh();
    }

    public void Hide()
    {
        show = false;
        Refresh();
        // The callback reads the flag when it fires, not when it was queued. If the console is
        // opened again within the 0.3 seconds, the overlay therefore stays.
        RunAfter(OVERLAY_LINGER, () => overlayImage.Active = show);
    }

    public void Toggle()
    {
        if (show)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>
    /// The order of children matters: the overlay comes after the opener and before the window, so
    /// it covers the game but not the console.
    /// </summary>
    protected override Node Build() => new Element
    {
        (_opener = BuildOpener()),
        (overlayImage = new Box(Palette.Ink.WithAlpha(0.6f)).Stretched().Hidden()),
        (_window = new Box(Palette.Parchment, radius: 12)
        {
            new Column
            {
                new Label("DEBUG CONSOLE", TextStyle.Heading),
                new Element { Height = TABS_HEIGHT }.Holding(new ImmediatePanel(DescribeTabs).Stretched()),
                new Divider(),
                (_page = new ImmediatePanel(DescribePage).Growing()),
                FlatButton("HIDE", Hide).Sized(null, 45),
            }.Stretched(10),
        }.Stretched(10).Hidden()),
    }.Stretched();

    protected override void OnCreate()
    {
        // The first console keeps the static instance. A later one removes its own node and
        // returns before it can replace the first.
        if (instance is not null)
        {
            Log.Error("[DebugConsoleView] There should only be one DebugConsoleView, destroying this one.");
            Node.Destroy();
            return;
        }

        instance = this;
    }

    protected override void OnStart()
    {
        // A debug build starts unlocked, and a release build starts at the lock.
        loggedIn = Consts.DEBUG;
        Refresh();
    }

    protected override void OnFrame()
    {
        // The last child lies in front. Views added while the console is open would cover it, so
        // it moves back to the end, and only when it is not there already.
        if (show && Node.Parent!.Children[^1] != Node)
        {
            Node.BringToFront();
        }
    }

    private static Button FlatButton(string caption, Action onClick) =>
        new Button(onClick) { Color = Palette.Timber, CornerRadius = 8 }
            .Holding(new Label(caption, TextStyle.Strong with { Color = Color.White }));

    /// <summary>The corner itself is full of the game's controls, so this is a tab on its side, in the margin that they leave.</summary>
    private Button BuildOpener()
    {
        // Laid out 68 wide and 16 high, then turned by 90 degrees to stand upright.
        var tab = FlatButton("Console", Show).Sized(68, OPENER_WIDTH).At(Anchor.TopRight, -OPENER_WIDTH, -132).Hidden();
        tab.Rotation = 90;
        return tab;
    }

    private void Refresh()
    {
        _window.Active = show;
        // Outside debug builds the tab stays hidden, so the console opens only when other code
        // calls Show or Toggle.
        _opener.Active = !show && Consts.DEBUG;
    }

    private void DescribeTabs(ImmediatePanel gui)
    {
        if (!loggedIn)
        {
            DescribeLock(gui);
            return;
        }

        foreach (var names in sections.Keys.Chunk(TABS_PER_ROW))
        {
            gui.Row(() => Array.ForEach(names, name => DescribeTab(gui, name)));
        }
    }

    private void DescribeTab(ImmediatePanel gui, string name)
    {
        if (gui.Button(name.ToUpperInvariant(), name == currentSection ? Palette.Green : Palette.FadedInk))
        {
            currentSection = name;
            // Starts the new page at its top instead of at the scroll position of the previous
            // one.
            _page.Offset = 0;
        }
    }

    private void DescribeLock(ImmediatePanel gui)
    {
        password = gui.TextField(password, masked: true);
        if (gui.Button("CONNECT"))
        {
            // Each press decides afresh. A wrong code leaves the lock in place and the typed text
            // in its field.
            loggedIn = password != "" && password == Settings.Get(ACCESS_CODE_SETTING);
        }
    }

    private void DescribePage(ImmediatePanel gui)
    {
        // The pages reach into the states and the interface, which a start or a reset is still building.
        if (loggedIn && mainManager.InitializationProgress >= 1 && state.Initialized)
        {
            sections[currentSection](gui);
        }
    }
}
