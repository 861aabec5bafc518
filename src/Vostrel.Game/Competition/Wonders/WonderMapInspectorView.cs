/*
 * Shows one wonder on the map: its picture, an active or inactive plate, its effect and, for the
 * pyramid and the tomb, a countdown. Build creates the controls and stores them in fields,
 * Initialize fills in what stays fixed for the chosen wonder, and UpdateView refreshes the plate
 * and the countdown. Whether the wonder is active comes from WonderState, and the time left from
 * the subscription state. The controls exist only once Build has run, so the other two steps
 * depend on it.
 */
namespace Vostrel.Game.Competition.Wonders;

/// <summary>The panel on a finished wonder: what it does and, for the two that give daily, how long until they do.</summary>
public sealed class WonderMapInspectorView : BuildingInspectorView
{
    private const float WIDTH = 244;

    private Picture flavourImage = null!;
    private Box statusPlate = null!;
    private Label statusText = null!;
    private Label descriptionText = null!;
    private Element timerGO = null!;
    private Picture timerIcon = null!;
    private Label timerText = null!;
    private ProgressBar timerSlider = null!;
    private int _building;
    /// <summary>
    /// The time last written to the timer. It starts as null, which differs from any number, so the
    /// first countdown value is drawn.
    /// </summary>
    private int? _shownTimeLeft;

    /// <summary>
    /// The control fields are assigned inside the tree expression itself, so taking an element out
    /// of the tree also leaves its field null for Initialize and UpdateView.
    /// </summary>
    protected override Node Build()
    {
        var bubble = new InspectorBubble(bandColor: Colors.colors.wonderTabColor, width: WIDTH)
        {
            new Element { Height = 64, CornerRadius = 8 }.Clipped().Holding(
                flavourImage = new Picture { Fit = PictureFit.Cover }.Stretched(),
                statusPlate = new Box(Palette.Green, 9) { Padding = (7, 2) }.At(Anchor.TopLeft, 4, -4)
                    .Holding(statusText = new Label(TextStyle.Button with { Size = 11 }))),
            (descriptionText = new Paragraph("", TextStyle.Strong)),
            (timerGO = new Row(spacing: 4)
            {
                (timerIcon = new Picture(side: 24)),
                (timerSlider = new ProgressBar(Palette.Blue, height: 20).Growing()
                    .Holding(timerText = new Label(TextStyle.Outlined with { Size = 12 }))),
            }),
        };
        AddTools(bubble);
        return bubble;
    }

    protected override void Initialize()
    {
        // The cast throws if the panel is opened on a building that is not a wonder. The effect
        // text read below exists only on WonderBuildingInfo.
        var wonder = (WonderBuildingInfo)Building;
        // Set before UpdateView is called below, which looks up both the status and the timer by
        // this id.
        _building = wonder.id;
        nameText.Text = wonder.name;
        flavourImage.Sprite = FlavourOf(_building);
        descriptionText.Text = "EFFECT: " + wonder.inspectorDescription;
        // Other wonders also get the specialist icon here, but it stays unseen because UpdateView
        // hides their timer row.
        timerIcon.Sprite = _building == Buildings.PYRAMID ? store.gemIcon : Art.art.specialist;
        AddSteppers();
        UpdateView();
    }

    protected override void UpdateView()
    {
        // WonderState may answer from its cache, so the plate can trail the map by up to three
        // frames. The answer is also false until the game state is initialized.
        bool active = state.wonderState.Activated(_building);
        statusText.Text = active ? "ACTIVE" : "INACTIVE";
        statusPlate.Color = active ? Palette.Green : Palette.Stone;

        // Null means there is nothing to count down to: either the wonder is inactive or it is not
        // one of the two with a daily gift.
        int? timeLeft = _building switch
        {
            Buildings.PYRAMID when active => state.subscriptionState.TimeUntilGems,
            Buildings.TOMB_OF_MAUSOLUS when active => state.subscriptionState.TimeUntilSpecialist,
            _ => null,
        };
        timerGO.Active = timeLeft is not null;
        // Redraws only when the number changes. The text and the bar depend on nothing but this
        // number, so after a spell hidden an unchanged value is still shown correctly.
        if (timeLeft is { } left && left != _shownTimeLeft)
        {
            _shownTimeLeft = left;
            timerText.Text = TimerUtility.FullTimerText(left);
            // The bar fills as the wait shrinks: with a quarter of DAY left it stands at 0.75. The
            // cast to float prevents integer division, which would give 0 for any wait shorter
            // than DAY. The clamp keeps the bar empty for waits longer than DAY and full for
            // negative ones.
            timerSlider.Value = Math.Clamp(1 - (float)left / TimerUtility.DAY, 0, 1);
        }
    }

    /// <summary>
    /// The help is the same for each wonder, and the callback handed to the popup does nothing.
    /// </summary>
    protected override void HandleInfo()
    {
        var explanation = new ExplanationModel
        {
            titleText = "7 wonders",
            slides =
            [
                new(Art.art.wondersHelp1, "There are seven wonders to raise, and each gives your empire a boost of its own."),
                new(Art.art.wondersHelp2, "A wonder's boost stays active for as long as it stands finished on your land."),
            ],
        };
        ExplanationPopupController.Show(explanation, () => { });
    }

    /// <summary>
    /// The pyramid has no case of its own: it takes the default, as would any id not listed.
    /// </summary>
    private static Sprite FlavourOf(int building) => building switch
    {
        Buildings.HANGING_GARDEN => Art.art.flavourHangingGarden,
        Buildings.STATUE_OF_ZEUS => Art.art.flavourStatueOfZeus,
        Buildings.TOMB_OF_MAUSOLUS => Art.art.flavourTombOfMausoleum,
        Buildings.LIGHTHOUSE => Art.art.flavourLighthouse,
        Buildings.COLOSSUS => Art.art.flavourColossus,
        Buildings.TEMPLE_OF_ARTEMIS => Art.art.flavourTempleOfArtemis,
        _ => Art.art.flavourPyramid,
    };
}
