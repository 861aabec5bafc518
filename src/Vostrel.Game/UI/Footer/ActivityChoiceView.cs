/*
 * Shows four activity buttons and, below them, either a button to visit the current hex or a
 * countdown in its place. Show and Hide open and close the panel and change the map to match, with
 * a highlight, a bottom offset and a move of the centre. UpdateCooldown swaps the two lower
 * buttons, once on opening and then at intervals from OnFrame. The buttons get no handlers here;
 * FooterController wires them to ActivityPrompts and to closing the overlay.
 */
namespace Vostrel.Game.UI.Footer;

/// <summary>Asks which activity is about to start, or offers to visit just the hex that the player stands on.</summary>
public sealed class ActivityChoiceView : VostrelBehaviour
{
    /// <summary>
    /// Show adds the map offset under this key and Hide removes it by the same key, so the two must
    /// agree.
    /// </summary>
    private const string MAP_OFFSET_KEY = "footer";
    private const float MAP_OFFSET = 200;
    /// <summary>
    /// Counted in frames, so the interval follows the frame rate: at 60 frames a second it is about
    /// 0.9 seconds.
    /// </summary>
    private const int COOLDOWN_REFRESH_FRAMES = 55;
    private const float VISIT_HEIGHT = 56;

    /// <summary>It hangs on the footer, and from there must cover any screen.</summary>
    private const float COVER_HEIGHT = 1000;

    public Button runOptionOverlayButton = null!;
    public HeaderButton handicapActivityButton = null!;
    public HeaderButton cycleActivityButton = null!;
    public HeaderButton runActivityButton = null!;
    public HeaderButton walkActivityButton = null!;
    public HeaderButton staticActivityButton = null!;
    public HeaderButton staticCooldownButton = null!;

    private ProgressBar staticCooldownBar = null!;
    private Label staticCooldownText = null!;

    /// <summary>Opens the choice, and shows on the map which hex the player is in.</summary>
    public void Show()
    {
        Active = true;
        // OnFrame refreshes only on every 55th frame, so without this call the panel could open
        // with an outdated button or time.
        UpdateCooldown();

        HexGridMath.PreciseLatLonToXY(locationManager.lat, locationManager.lon, out int x, out int y);
        Map.map.AddHighlightHex(x, y);
        Map.map.AddBottomScreenOffset(MAP_OFFSET_KEY, MAP_OFFSET);
        Map.map.CenterOnHex(x, y, animated: true);
    }

    /// <summary>
    /// FooterController also calls this when the panel is not open, so it must work without a Show
    /// before it. Show does not keep the coordinates it marked, so the highlight is taken off all
    /// hexes, including any set elsewhere.
    /// </summary>
    public void Hide()
    {
        Active = false;
        Map.map.ExecuteOnAllHex(view => view.HideHighlight());
        Map.map.RemoveScreenOffset(MAP_OFFSET_KEY);
    }

    /// <summary>
    /// The dismiss button comes before the panel, so that the panel is drawn over it. The whole
    /// view starts hidden and waits for Show.
    /// </summary>
    protected override Node Build() => new Element
    {
        (runOptionOverlayButton = new Button { Name = "Dismiss", Color = Palette.Ink.WithAlpha(0.3f), PressedScale = 1 }),
        new InspectorPanel("CHOOSE YOUR ACTIVITY", closable: false)
        {
            new Row(spacing: 8, Align.Stretch)
            {
                (handicapActivityButton = ActivityButton("RIDE", "wheelchairIcon")),
                (cycleActivityButton = ActivityButton("CYCLE", "cycleIcon")),
                (runActivityButton = ActivityButton("RUN", "runIcon")),
                (walkActivityButton = ActivityButton("WALK", "walkIcon")),
            },
            (staticActivityButton = VisitButton(Palette.Paper, store.hexIcon, new Column(spacing: 0)
            {
                new Label("THIS HEX", TextStyle.Amount, Align.Start),
                new Label("Capture just the hex you are in", TextStyle.Caption, Align.Start),
            })),
            (staticCooldownButton = VisitButton(Palette.Shade, SpriteLibrary.Get("hourglassIcon"), new Column(spacing: 4)
            {
                new Row
                {
                    new Label("RECHARGING", TextStyle.Amount, Align.Start).Growing(),
                    (staticCooldownText = new Label(TextStyle.Strong)),
                },
                (staticCooldownBar = new ProgressBar(Palette.Blue) { TrackColor = Palette.Paper }),
            })),
        },
    }.Sized(null, COVER_HEIGHT).DockedBottom().Hidden();

    protected override void OnFrame()
    {
        if (GameTime.FrameCount % COOLDOWN_REFRESH_FRAMES == 0)
        {
            UpdateCooldown();
        }
    }

    private static HeaderButton ActivityButton(string caption, string icon)
    {
        var button = new HeaderButton(Palette.Green)
        {
            new Column(spacing: 2, Align.Center)
            {
                Box.Disc(Palette.Paper, 48).Holding(new Picture(SpriteLibrary.Get(icon), 36)),
                new Label(caption, TextStyle.Button),
            },
        };
        button.topGraphic.Padding = (2, 6);
        return button;
    }

    private static HeaderButton VisitButton(Color color, Sprite icon, Element words) =>
        new HeaderButton(color) { new Picture(icon, 36), words.Margined((4, 0)).Growing() }.Sized(null, VISIT_HEIGHT);

    /// <summary>
    /// Exactly one of the two lower buttons is active after this. The text and the bar are written
    /// only while recharging, so the value of left does not matter otherwise.
    /// </summary>
    private void UpdateCooldown()
    {
        int left = state.hexCooldownState.CurrentHexCooldownEndAt() - seconds;
        bool recharging = state.hexCooldownState.CurrentHexUnderCooldown();
        staticActivityButton.Active = !recharging;
        staticCooldownButton.Active = recharging;

        if (recharging)
        {
            staticCooldownText.Text = TimerUtility.TimerText(left);
            // The bar fills as the time runs out: with a quarter of DURATION left it stands at
            // 0.75, and at 0 left it is full.
            staticCooldownBar.Value = 1 - (float)left / HexCooldownState.DURATION;
        }
    }
}
