/*
 * Runs the loading screen from the first frame that has managers until Remove is called. Each
 * frame OnFrame starts the clock if needed, shows either a hint or the one obstacle that matters
 * most, polls StartConditions and updates the progress bar. When the conditions are met it invokes
 * the callback left by WaitForReady. The view does not take itself away: Remove does that, at once
 * or with a fade, and stops the per-frame work.
 */
namespace Vostrel.Game.UI.Loading;

/// <summary>The loading screen. It covers everything until the game can start, and says what keeps it from starting.</summary>
public sealed class PreGameView : VostrelBehaviour
{
    private const int HINT_DURATION = 7;
    private const float disappearTime = 1;

    // Seconds that each kind of trouble is given to pass by itself before it is shown.
    private const float CONNECTION_GRACE = 1;
    private const float LOCATION_GRACE = 5;

    private const string SERVER_UNAVAILABLE = "SERVER UNAVAILABLE";
    private const string SERVER_SLOW = "SERVER IS SLOW";

    private const string ACCOUNT_UNAVAILABLE_MESSAGE =
        "Our server answers, but cannot give us your account just now. We'll keep asking, and carry on as soon as it can.";

    private const string ACCOUNT_SLOW_MESSAGE =
        "Our server is slow to answer just now. Your account is on its way, and we'll carry on as soon as it arrives.";

    private static readonly string[] HINTS =
    [
        "More population means more taxes. Fill your settlements by patrolling your empire.",
        "Close the loop: hexes can be captured by going around them as well as through them",
        "Do you use Strava? Link your account in Settings to upload new Strava runs to your empire.",
        "Far from home? Tap the location button twice to locate your capital",
        "Looking for a little extra loot? Check out the Stone Circle for mystery prizes",
        "Don't forget to check in each day to claim your daily rewards",
        "Hexes (hexagonal tiles) are the building blocks of your empire. Tap \"start\" and capture as many as you can",
        "Every outing is a conquest. Any activity is encouraged, if you're moving under your own energy",
        "Press Start and your activity will be tracked in the background - there's no need to keep your screen unlocked",
        "Live near water? Shoreline and riverside hexes can be captured and built on - but all-water hexes cannot",
        "Enable Notifications (Settings > Vostrel > Notifications) and never miss an important update again!",
    ];

    public Label hintText = null!;
    public ProgressBar progressBar = null!;

    /// <summary>
    /// Drawn once per view, so the hints keep one shuffled order for as long as this screen lives.
    /// </summary>
    private readonly int[] _hintPermutation = PermutationUtility.GeneratePermutation(HINTS.Length);
    private readonly StartConditions _conditions = new();

    private Node noInternetGO = null!;
    private Node noLocationGO = null!;
    private Node noServerConnectionGO = null!;
    private Node hintGO = null!;
    private Label noServerTitle = null!;
    private Label noServerText = null!;
    private Action? _callbackWhenReady;
    /// <summary>
    /// Null until the first frame that gets past the check for managers; Duration reads 0 until
    /// then, which also serves the hint that Build asks for.
    /// </summary>
    private float? _startTime;
    private bool _noGPSEventFired;
    private bool _loadedEventFired;
    private bool _dead;

    /// <summary>Seconds since loading began.</summary>
    public float Duration => GameTime.Now - _startTime ?? 0;

    /// <summary>Calls back once, in the first frame in which the game can start.</summary>
    public void WaitForReady(Action callback) => _callbackWhenReady = callback;

    /// <summary>
    /// Marks the view dead first, so that OnFrame can no longer switch panels, and returns to the
    /// hint so that no obstacle is on show during the fade.
    /// </summary>
    public void Remove(bool fadeOut)
    {
        _dead = true;
        ShowOnly(hintGO);

        if (fadeOut)
        {
            RunRoutine(FadeOut());
        }
        else
        {
            Node.Destroy();
        }

        SpriteLoader.ProgramUnload();
    }

    protected override Node Build() => new Box(Palette.Parchment)
    {
        new Picture(SpriteLoader.LoadSprite(SpriteLoader.SPLASH)) { Fit = PictureFit.Cover }.Stretched(),
        new Column(spacing: 0, Align.Center)
        {
            new Picture(SpriteLibrary.Get("logo"), 88),
            new Label("VOSTREL", new TextStyle(36, Color.White, Bold: true, Outline: Palette.Blue.Darker(0.45f))),
        }.DockedTop(20),
        new Column(spacing: 16)
        {
            (hintGO = new Box(Palette.Ink.WithAlpha(0.6f), Sheet.Radius) { MinHeight = 76, Padding = 12 }.Holding(
                hintText = new Paragraph(GetCurrentHint(), TextStyle.Body with { Color = Color.White }))),
            (noInternetGO = Blocker("offlineIcon", Title("NO INTERNET"),
                new Paragraph("Vostrel needs a connection to find your empire. We'll carry on as soon as you're back online."))),
            (noServerConnectionGO = Blocker("warningIcon", noServerTitle = Title(SERVER_UNAVAILABLE), noServerText = new Paragraph())),
            (noLocationGO = Blocker("locationIcon", Title("WHERE ARE YOU?"),
                new Paragraph("Your empire grows where you walk. Switch location on, and allow Vostrel to use it."),
                new HeaderButton("OPEN SETTINGS", Palette.Green, AndroidUtility.OpenAppSettings))),
            (progressBar = new ProgressBar(Palette.Coin, height: 16) { TrackColor = Palette.Ink.WithAlpha(0.6f) }),
        }.DockedBottom((20, 28)),
    }.Stretched();

    protected override void OnFrame()
    {
        // A DEBUG build's opening console stays on top: until it has closed there are no managers.
        if (_dead || locationManager is null)
        {
            return;
        }

        // The last child is drawn on top. Other nodes may have been added since the last frame, so
        // this is checked each time, and the node is moved only if it has lost its place.
        if (Node.Parent!.Children[^1] != Node)
        {
            Node.BringToFront();
        }

        _startTime ??= GameTime.Now;
        ShowOnly(CurrentPanel());
        noServerTitle.Text = AccountSlow ? SERVER_SLOW : SERVER_UNAVAILABLE;
        noServerText.Text = AccountUnavailable ? ACCOUNT_UNAVAILABLE_MESSAGE
            : AccountSlow ? ACCOUNT_SLOW_MESSAGE
            : ServerMessageText.Message;
        hintText.Text = GetCurrentHint();
        // Has to follow ShowOnly, because it reads whether the location panel is showing in this
        // very frame.
        TrackOnce(ref _noGPSEventFired, noLocationGO.Active, "No_GPS");

        // ReadyToStart also records when meshes were last being generated, and it is polled only
        // while a callback is waiting.
        if (_callbackWhenReady is { } callback && _conditions.ReadyToStart(Duration))
        {
            // Cleared before the call, so that the callback runs once and may itself register
            // another through WaitForReady.
            _callbackWhenReady = null;
            callback();
        }

        // Read after the callback, so a start that completes inside it fills the bar in the same
        // frame; until IsInitialized is true the bar stops at 0.95.
        progressBar.Value = _conditions.GetProgress(Duration, mainManager.IsInitialized);
        TrackOnce(ref _loadedEventFired, progressBar.Value >= 1, "Loading_Completed");
    }

    /// <summary>
    /// Cards start hidden; ShowOnly reveals the one that is needed.
    /// </summary>
    private static Card Blocker(string icon, Label title, params Element[] body) => new Card(Palette.Parchment, spacing: 8)
    {
        new Picture(SpriteLibrary.Get(icon), 56),
        title,
    }.Holding(body).Padded(16).Hidden();

    private static Label Title(string text) => new(text, TextStyle.Heading with { Size = 18 });

    /// <summary>
    /// The flag is passed by reference and stays set, so an event is sent once per view even if its
    /// condition ends and comes back.
    /// </summary>
    private static void TrackOnce(ref bool fired, bool due, string screen)
    {
        if (due && !fired)
        {
            fired = true;
            Analytics.Track("Open_Screen", new() { ["Screen_Opened"] = screen });
        }
    }

    /// <summary>The server is there, yet the account does not come: without a word the wait would look like a hang.</summary>
    private static bool AccountUnavailable =>
        StartConditions.Online && StartConditions.ServerAvailable && state?.accountUnavailable == true;

    /// <summary>The server is there, and the account is still on its way after nothing has failed.</summary>
    private static bool AccountSlow => StartConditions.Online && StartConditions.ServerAvailable && state?.accountSlow == true;

    /// <summary>
    /// The order sets the priority: account trouble first and without any grace, then the
    /// connection, then the location. Both account checks already require a reachable server, so
    /// they cannot hide a lost connection.
    /// </summary>
    private Node CurrentPanel()
    {
        if (AccountUnavailable || AccountSlow)
        {
            return noServerConnectionGO;
        }

        if (!StartConditions.Online || !StartConditions.ServerAvailable)
        {
            // The grace runs from the start of loading, not from the start of the trouble. Offline
            // at 0.5 seconds still shows the hint, while a connection lost at 20 seconds is
            // reported at once.
            return Duration <= CONNECTION_GRACE ? hintGO : StartConditions.Online ? noServerConnectionGO : noInternetGO;
        }

        // Without a location, 4 seconds still gives the hint and 6 seconds gives the location
        // panel.
        return StartConditions.LocationAvailable || Duration <= LOCATION_GRACE ? hintGO : noLocationGO;
    }

    /// <summary>
    /// Expects one of the four panels; any other node would leave them all hidden.
    /// </summary>
    private void ShowOnly(Node shown)
    {
        hintGO.Active = shown == hintGO;
        noInternetGO.Active = shown == noInternetGO;
        noServerConnectionGO.Active = shown == noServerConnectionGO;
        noLocationGO.Active = shown == noLocationGO;
    }

    /// <summary>
    /// With 11 hints of 7 seconds a round takes 77 seconds. At 30 seconds 30 / 7 is cut to 4, the
    /// fifth hint in the shuffled order; at 80 seconds 11 % 11 is 0, and the round begins again.
    /// </summary>
    private string GetCurrentHint() => HINTS[_hintPermutation[(int)(Duration / HINT_DURATION) % HINTS.Length]];

    private IEnumerator FadeOut()
    {
        for (float start = GameTime.Now; Node.Opacity > 0;)
        {
            yield return null;
            // Opacity follows the time passed, not the number of frames: 0.75 after 0.25 seconds.
            // A late frame, say at 1.1 seconds, is held at exactly 0, which ends the loop.
            Node.Opacity = Math.Max(0, 1 - (GameTime.Now - start) / disappearTime);
        }

        Node.Destroy();
    }
}
