/*
 * Builds the placement bar and slides its two panels in and out together. One animated value
 * drives both: 0 is out of sight, 1 is at rest, and OnFrame applies it while it changes.
 * Initialize must run before Show or Hide, since it creates that animator and wires the buttons to
 * the two events. A refusal text is timed rather than switched off: setting it stores the time,
 * and OnFrame works out from that whether it is still visible.
 */
namespace Vostrel.Game.UI.Placement;

/// <summary>The placement bar: an instruction at the top, and at the bottom the confirm button and the reason for a refusal.</summary>
public sealed class OnBoardingView : VostrelBehaviour
{
    private const string INSTRUCTION = "Tap any free hex in your empire to place your structure there";
    private const float SLIDE_SECONDS = 1;
    private const float INDICATION_SECONDS = 1.7f;
    private const float BUTTON_HEIGHT = 56;

    public Label topIndicationText = null!;
    public HeaderButton doneButton = null!;
    public HeaderButton largeDoneButton = null!;
    public HeaderButton cancelButton = null!;
    public HeaderButton locationButton = null!;

    /// <summary>The top panel, which holds the instruction.</summary>
    public Element topRect = null!;

    private Node topIndicationGO = null!;
    private Node indicationGO = null!;
    private Label indicationText = null!;
    private Element bottomRect = null!;
    private ValueAnimator positionAnimator = null!;
    /// <summary>
    /// Null while there is no refusal to show.
    /// </summary>
    private float? lastIndicationTime;

    public event Action? onDoneClick;

    public event Action? onCancelClick;

    public float height => bottomRect.Size.Y;

    public void Initialize()
    {
        positionAnimator = ValueAnimator.Create(Node, 0);
        // The events are read at the moment of the click, so an owner may subscribe after
        // Initialize. Call Initialize once only, or each click would raise its event twice.
        doneButton.onClick += () => onDoneClick?.Invoke();
        largeDoneButton.onClick += () => onDoneClick?.Invoke();
        cancelButton.onClick += () => onCancelClick?.Invoke();
        locationButton.onClick += () => Map.map.Center(locationManager.lat, locationManager.lon, animated: true);
        HideIndication();
    }

    /// <param name="appear">Starts from out of sight, rather than from where the panels are.</param>
    public void Show(bool appear)
    {
        if (appear)
        {
            // Placed at once, so that the panels are not seen at rest before the slide begins.
            positionAnimator.SetValue(0);
            Place();
        }

        positionAnimator.AnimateTo(1, SLIDE_SECONDS);
    }

    public void Hide() => positionAnimator.AnimateTo(0, SLIDE_SECONDS);

    /// <summary>Shows the text for a moment.</summary>
    public void SetIndicationText(string text)
    {
        indicationText.Text = text;
        lastIndicationTime = GameTime.Now;
    }

    public void HideIndication() => lastIndicationTime = null;

    public void ShowCancelButton(bool show)
    {
        cancelButton.Active = show;
        // Applied again because the choice of confirm button depends on the cancel button. If
        // doneButton was showing and cancel is now hidden, largeDoneButton takes over; if neither
        // was showing, both stay hidden.
        ShowConfirmButton(doneButton.Active || largeDoneButton.Active);
    }

    /// <summary>The small button stands beside the cancel button, the large one alone.</summary>
    public void ShowConfirmButton(bool show)
    {
        doneButton.Active = show && cancelButton.Active;
        largeDoneButton.Active = show && !cancelButton.Active;
    }

    public void ShowMainButton() => ShowConfirmButton(true);

    public void HideMainButton() => ShowConfirmButton(false);

    public void HideCancelButton() => cancelButton.Active = false;

    public void ShowTopIndication() => topIndicationGO.Active = true;

    public void HideTopIndication() => topIndicationGO.Active = false;

    protected override Node Build() => new Element
    {
        (topRect = new Element
        {
            (topIndicationGO = new Box(Palette.Parchment, Sheet.Radius) { CastsShadow = true, Padding = 12 }.Holding(
                new Row(spacing: 12)
                {
                    new Picture(SpriteLibrary.Get("pointingHand"), 36),
                    (topIndicationText = new Paragraph(INSTRUCTION, TextStyle.Strong with { Size = 13 }, Align.Start).Growing()),
                })),
        }.Padded(12).DockedTop()),
        (bottomRect = new Element
        {
            (indicationGO = new Box(Palette.Red, radius: 18) { Padding = (16, 8), CastsShadow = true }
                .Holding(indicationText = new Label(TextStyle.Button)).CenteredOn(Anchor.Top, 0, 24).Untouchable().Hidden()),
            new Row
            {
                (cancelButton = new HeaderButton(store.cross, Palette.Red).Sized(BUTTON_HEIGHT).Named("Cancel")),
                (doneButton = ConfirmButton()),
                (largeDoneButton = ConfirmButton()),
                (locationButton = new HeaderButton(store.centerOnPlayerSprite, Palette.Blue, iconSize: 26)
                    .Sized(BUTTON_HEIGHT).Named("Location")),
            },
        }.Padded(12).DockedBottom()),
    }.Stretched();

    protected override void OnFrame()
    {
        if (positionAnimator.isAnimating)
        {
            Place();
        }

        // With a null time the difference is null and the comparison is false, which hides the
        // box. A text set at 10.0 still shows at 11.5, as 1.5 is within 1.7, and is gone at 11.8.
        indicationGO.Active = GameTime.Now - lastIndicationTime <= INDICATION_SECONDS;
    }

    private static HeaderButton ConfirmButton() =>
        new HeaderButton("CONFIRM", Palette.Green) { new Picture(SpriteLibrary.Get("tickIcon"), 20) }
            .Sized(null, BUTTON_HEIGHT).Growing();

    private void Place()
    {
        // The share of the way still to go. At value 0.75 it is 0.25, so a bottom panel 80 high
        // stands at -20 and a top panel 60 high at 15; at value 1 both offsets are 0.
        float away = 1 - positionAnimator.value;
        bottomRect.Y = -away * height;
        topRect.Y = away * topRect.Size.Y;
    }
}
