/*
 * Shows a reached level on two screens that lie over each other and fade by their own animators.
 * LevelPopupController calls Setup and then opens either the era screen, whose button leads on to
 * the level screen, or the level screen directly. The Show methods only set targets and switch
 * buttons; OnFrame copies the animated values to the opacities and the horizon. Build and
 * Initialize must have run before, since they supply the widgets and the animators.
 */
namespace Vostrel.Game.UI.Milestones;

/// <summary>Celebrates a level: first its era, if it opens one, then its technology and what that unlocks.</summary>
public sealed class LevelPopupView : PopupView
{
    private const float FADE_DURATION = 0.4f;
    private const float HORIZON_DELAY = 0.5f;
    private const float HORIZON_DURATION = 1.3f;
    private const float HORIZON_DROP = 200;
    private const float UNLOCK_SPACING = 6;
    private const float UNLOCK_MARGIN = 6;

    public HeaderButton eraButton = null!;
    public HeaderButton levelButton = null!;

    private EraBackgroundView background = null!;
    private Element eraScreenGroup = null!;
    private Element levelScreenGroup = null!;
    private Label eraText = null!;
    private Label levelText = null!;
    private Label technologyText = null!;
    private Picture eraIcon = null!;
    private Picture levelIcon = null!;
    private ScrollView unlockContainer = null!;
    private ValueAnimator _eraScreenAnimator = null!;
    private ValueAnimator _levelScreenAnimator = null!;
    private ValueAnimator _horizonAnimator = null!;

    private static TextStyle Headline => TextStyle.Outlined with { Size = 32 };

    public override PopupController CreateController() => new LevelPopupController();

    public override void Initialize()
    {
        _eraScreenAnimator = ValueAnimator.Create(Node, 0);
        _levelScreenAnimator = ValueAnimator.Create(Node, 0);
        _horizonAnimator = ValueAnimator.Create(Node, 0);
        // Both screens start invisible, so neither can flash up before OnFrame first copies the
        // animated values.
        eraScreenGroup.Opacity = levelScreenGroup.Opacity = 0;
    }

    public void Setup(LevelInfo level)
    {
        background.Setup(OfferProvider.GetBackgroundForEra(level.era.rank), pack: false);
        eraText.Text = level.era.name;
        eraIcon.Sprite = level.era.icon;
        levelIcon.Sprite = level.technologyIcon;
        technologyText.Text = level.technology;
        // Levels count from 0 inside the game and from 1 on screen: index 4 reads "LEVEL 5".
        levelText.Text = $"LEVEL {level.level + 1}";
        // Rows are added and none are removed, so Setup is meant to run once per view; a second
        // call would append to the first list.
        foreach (var unlock in level.unlocks.Where(unlock => unlock.ShowUnlock()))
            unlockContainer.AddView(new TrackInspectorElementView()).Setup(unlock.GetUnlockModel());
    }

    public void ShowEraScreen()
    {
        eraScreenGroup.Active = eraButton.Active = true;
        levelScreenGroup.Active = levelButton.Active = false;
        _eraScreenAnimator.AnimateTo(1, FADE_DURATION);
        _levelScreenAnimator.AnimateTo(0, FADE_DURATION);
        audioManager.PlaySound(Audios.audios.celebration3Clip);
    }

    public void ShowLevelScreen()
    {
        // The era group is left active here, or its fade-out could not be seen; only its button
        // goes at once.
        levelScreenGroup.Active = levelButton.Active = true;
        eraButton.Active = false;
        _eraScreenAnimator.AnimateTo(0, FADE_DURATION);
        // Coming from the era screen, the level waits 0.4 seconds until that has faded, so the two
        // texts do not mix. Opened directly, the era's opacity is 0 and the fade starts without
        // delay.
        _levelScreenAnimator.AnimateTo(1, FADE_DURATION, delay: eraScreenGroup.Opacity > 0 ? FADE_DURATION : 0);
        _horizonAnimator.AnimateTo(1, HORIZON_DURATION, HORIZON_DELAY);
        audioManager.PlaySound(Audios.audios.celebration2Clip);
    }

    protected override Node Build() => new Box(Palette.Parchment)
    {
        (background = new EraBackgroundView()),
        (eraScreenGroup = new Column(spacing: 4)
        {
            new Label("A new era dawns", TextStyle.Outlined with { Size = 18 }).Margined(new Insets(Top: 32)),
            (eraText = new Label(Headline)),
            new Element { new TurningRays(280), (eraIcon = new Picture(side: 150)) },
            new Spacer(),
            (eraButton = new HeaderButton("ONWARD", Palette.Coin) { Height = 48 }),
        }.Padded(20)),
        (levelScreenGroup = new Column(spacing: 6)
        {
            (levelText = new Label(Headline)),
            new Element { new TurningRays(210).At(Anchor.Center), (levelIcon = new Picture(side: 110)) }.Sized(null, 130),
            (technologyText = new Label(TextStyle.Outlined with { Size = 20 })),
            (unlockContainer = new ScrollView(UNLOCK_SPACING) { Padding = new Insets(Right: 8) }.Growing().Margined((0, UNLOCK_MARGIN))),
            (levelButton = new HeaderButton("CONTINUE", Palette.Green) { Height = 48 }),
        }.Padded(20)),
    }.Stretched().Clipped();

    protected override void OnFrame()
    {
        eraScreenGroup.Opacity = _eraScreenAnimator.value;
        levelScreenGroup.Opacity = _levelScreenAnimator.value;
        // The horizon sinks only once the level screen is opened: a value of 0.5 gives Y = -100,
        // and 1 gives -200.
        background.horizonImage.Y = -HORIZON_DROP * _horizonAnimator.value;

        // The two buttons share a place: a double click on the first must not close the screen unseen.
        levelButton.Interactable = _levelScreenAnimator.value > 0;
        EndListBetweenRows();
    }

    /// <summary>
    /// A list longer than its room ends in the gap under the last row that it shows whole, and is scrolled to the rest: a sliver
    /// of the next row would read as a pale strip. The room left over lies under the list, above the button.
    /// </summary>
    private void EndListBetweenRows()
    {
        // Adding back the current bottom margin gives the same room every frame, whatever was
        // spared before. With a height of 200 and a margin of 6 the room is 200; if whole rows
        // fill 170, 30 is spare and the margin becomes 36. Next frame 170 + 36 - 6 is 200 again,
        // so the list does not creep or flicker.
        float room = unlockContainer.Rect.Height + unlockContainer.Margin.Bottom - UNLOCK_MARGIN;
        float spare = room - unlockContainer.WholeRowsWithin(room);
        unlockContainer.Margin = new Insets(0, UNLOCK_MARGIN, 0, UNLOCK_MARGIN + spare);
    }
}
