/*
 * Draws the gifts as stars joined by links, above a card that shows either the offer or the time
 * left. Build makes the fixed elements, then OnCreate adds the links and stars to starContainer.
 * The controller drives the rest through ShowProgress and ShowRest, and OnFrame carries the
 * animated fill values over to the bars.
 */
namespace Vostrel.Game.Settlement.Bonuses;

/// <summary>The stone circle under a constellation of its five gifts, and the offer of the next one.</summary>
public sealed class RandomRewardPopupView : PopupView
{
    private const float LINK_FILL_DURATION = 1.8f;

    private static readonly Color Night = Color.FromRgb(0x27335E);

    /// <summary>The stars, from the middle of the sky.</summary>
    private static readonly Vector2[] locations = [new(-104, 8), new(-58, 62), new(0, 34), new(52, 70), new(104, 30)];

    /// <summary>
    /// These and the private elements below are assigned in Build and are null until it has run.
    /// </summary>
    public HeaderButton closeButton = null!;
    public HeaderButton randomRewardButton = null!;
    public Picture offerImage = null!;

    private readonly List<RandomRewardStarView> stars = [];
    /// <summary>
    /// Order matters: the link at index i joins star i to star i + 1, and ShowProgress relies on
    /// that.
    /// </summary>
    private readonly List<(ProgressBar bar, ValueAnimator fill)> starLinks = [];
    private Element starContainer = null!;
    private Element multiOfferGO = null!;
    private Element chestGO = null!;
    private Element availableGO = null!;
    private Element cooldownGO = null!;
    private Label cooldownText = null!;

    public override PopupController CreateController() => new RandomRewardPopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (false, true);

    /// <summary>The star of a gift, counted from the first.</summary>
    public RandomRewardStarView GetStar(int index) => stars[index];

    /// <summary>
    /// Link i is full when i is below step. At step 2, links 0 and 1 are full and the others empty;
    /// if animated, link 1 is the one that fills up gradually. At step 0 no link matches step - 1,
    /// so nothing animates.
    /// </summary>
    public void ShowProgress(int step, bool animated)
    {
        for (int index = 0; index < stars.Count; index++)
        {
            GetStar(index).Show(index, step);
        }

        foreach (var (index, (_, fill)) in starLinks.Index())
        {
            if (animated && index == step - 1)
            {
                fill.AnimateTo(1, LINK_FILL_DURATION);
            }
            else
            {
                fill.SetValue(index < step ? 1 : 0);
            }
        }

        // The chest takes the place of the gem-or-resource pair, so exactly one of the two is
        // active.
        chestGO.Active = step == RandomRewardState.CHEST_STEP;
        multiOfferGO.Active = !chestGO.Active;
    }

    /// <summary>
    /// Called each frame by the controller, so the card and the button colour switch without a
    /// reset once the rest ends.
    /// </summary>
    public void ShowRest(bool resting, int secondsLeft)
    {
        cooldownGO.Active = resting;
        availableGO.Active = !resting;
        randomRewardButton.SetColor(resting ? Palette.Stone : Palette.Green);
        cooldownText.Text = TimerUtility.FullTimerText(secondsLeft);
    }

    protected override Node Build() => new Sheet("STONE CIRCLE", Night.Lighter(0.15f))
    {
        (starContainer = new Box(Night, 12) { Height = 210 }.Holding(
            new Box(Palette.Green.Darker(0.45f), 12, Corners.Bottom) { Height = 44 }.DockedBottom(),
            new Picture(Buildings.GetSprite(Buildings.STONE_CIRCLE, 0)).Sized(150, 104).At(Anchor.Bottom, 0, 6))),
        new Card
        {
            (availableGO = new Column(spacing: 4)
            {
                new Paragraph("Watch an advert to receive"),
                (multiOfferGO = new Row(spacing: 12)
                {
                    new Picture(store.gemIcon, 44),
                    new Label("or", TextStyle.Caption),
                    (offerImage = new Picture(side: 44)),
                }),
                (chestGO = new Picture(Art.art.stoneCircleChest.icon) { Height = 56 }),
            }),
            (cooldownGO = new Column(spacing: 4)
            {
                new Paragraph("The stones are resting. Come back in"),
                (cooldownText = new Label(TextStyle.Display with { Size = 24 })),
            }),
        }.Sized(null, 108),
        (randomRewardButton = new HeaderButton("GET REWARD", Palette.Green) { new Picture(SpriteLibrary.Get("advertIcon"), 24) }
            .Sized(null, 48)),
        (closeButton = new CloseButton()),
    };

    protected override void OnCreate()
    {
        // Pairs each location with the next one. Zip stops at the shorter sequence, so five stars
        // give four links.
        foreach (var (from, to) in locations.Zip(locations.Skip(1)))
        {
            AddLink(from, to);
        }

        foreach (var location in locations)
        {
            stars.Add(starContainer.AddView(new RandomRewardStarView()));
            stars[^1].Element.CenteredOn(Anchor.Center, location.X, location.Y);
        }
    }

    /// <summary>
    /// The animator only holds a number; without this copy the bar would not show the fill.
    /// </summary>
    protected override void OnFrame() => starLinks.ForEach(static link => link.bar.Value = link.fill.value);

    /// <summary>
    /// Lays a thin bar from one star to the next. From (-104, 8) to (-58, 62) the span is (46, 54),
    /// which gives a width of about 70.9 and a rotation of about 49.6 degrees.
    /// </summary>
    private void AddLink(Vector2 from, Vector2 to)
    {
        var span = to - from;
        var bar = new ProgressBar(Palette.Coin, height: 3)
        {
            Width = span.Length(),
            TrackColor = Color.White.WithAlpha(0.25f),
            Rotation = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X)),
        };
        // Placed at the first star and pivoted on its left end, so that the rotation swings the
        // other end onto the second star.
        starContainer.Add(bar.At(Anchor.Center, from.X, from.Y).Pivoted(Anchor.Left));
        starLinks.Add((bar, ValueAnimator.Create(bar, 0)));
    }
}
