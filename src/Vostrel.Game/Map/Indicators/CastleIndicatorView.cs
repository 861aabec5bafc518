namespace Vostrel.Game.Maps.Indicators;

/// <summary>The banner and name of whoever holds a castle or raised a monument.</summary>
public sealed class CastleIndicatorView : MapIndicatorView
{
    /// <summary>A battle that ends within this many seconds shows a clock.</summary>
    private const int ClosingSeconds = 2 * TimerUtility.HOUR;

    private const float BannerHeight = 60;

    /// <summary>How far the name plate reaches up behind the banner's foot.</summary>
    private const float PlateOverlap = 6;

    /// <summary>The map moves little in this many frames, and the markers are many.</summary>
    private const int FramesPerLook = 4;

    /// <summary>In how many steps the name plate may slide aside, each way.</summary>
    private const int SlideSteps = 4;

    /// <summary>Where on the name plate to look for a control over it, as shares of its size.</summary>
    private static readonly Vector2[] PlateProbes =
        [.. from x in new[] { 0.02f, 0.25f, 0.5f, 0.75f, 0.98f } from y in new[] { 0.05f, 0.5f, 0.95f } select new Vector2(x, y)];

    private static readonly int[] Sides = [-1, 1];

    public static readonly Color normalColor = Palette.Timber;
    public static readonly Color winningColor = Palette.Green;
    public static readonly Color losingColor = Palette.Red;

    public Box background = null!;
    public Label ownerText = null!;
    public Picture castleWarriorGO = null!;
    public Picture lockImage = null!;
    public Picture medalIndicator = null!;

    private BannerView banner = null!;
    private Column _stack = null!;
    private Element _bannerArea = null!;
    private bool _plateAbove;
    private float _plateShift;

    public void Setup(CastleModel castle, bool captured)
    {
        string? me = state.accountState.GetUsername();
        bool mine = PlayerModel.IsSameUsername(castle.ownerName, me) || (captured && string.IsNullOrEmpty(castle.ownerName));
        ownerText.Text = PlayerModel.ShownName(mine ? (PlayerModel.NoUsername(me) ? "you" : me) : castle.ownerName);

        if (castle.season is { } season)
        {
            bool claimable = season.ClaimableByCurrent(me);
            var color = mine ? winningColor : castle.currentPlayerCompeting ? losingColor : normalColor;
            ShowMarks(color, LockOf(season), medal: claimable, warrior: captured && !season.IsOnCooldown && !claimable);
        }
        else
        {
            ShowMarks(normalColor, null, medal: false, warrior: captured);
        }

        if (mine)
        {
            banner.Setup(state.accountState.GetBanner(), state.wonderState.HasGoldStave());
        }
        else
        {
            banner.Setup(castle.banner ??= new BannerModel(), castle.isOwnerPro);
        }
    }

    public void SetupOnSettlement(BannerModel ownerBanner, string? ownerName, bool hasGoldStave)
    {
        ownerText.Text = PlayerModel.NoUsername(ownerName) ? "you" : PlayerModel.ShownName(ownerName);
        banner.Setup(ownerBanner, hasGoldStave);
        ShowMarks(normalColor, null, medal: false, warrior: false);
    }

    protected override Node Build() => button = new Button { Pivot = Anchor.Bottom }.Holding(_stack = new Column(-PlateOverlap, Align.Center)
    {
        (_bannerArea = new Element
        {
            (banner = new BannerView()),
            (castleWarriorGO = new Picture(SpriteLibrary.Get("swordsIcon"), 28).CenteredOn(Anchor.Right, 14, 0)),
            (medalIndicator = new Picture(SpriteLibrary.Get("trophyIcon"), 28).CenteredOn(Anchor.Right, 14, 0)),
        }.Sized(36, BannerHeight)),
        (background = new Box(normalColor, 12) { BorderColor = Palette.Paper, BorderWidth = 2, Padding = (8, 0), Height = 24, MinWidth = 36 }
            .Holding(new Row(spacing: 2)
            {
                (lockImage = new Picture(side: 16)),
                (ownerText = new Label(TextStyle.Button with { Size = 13 }) { Plain = true, MaxWidth = 130 }),
            })),
    });

    protected override void OnFrame()
    {
        base.OnFrame();
        if (GameTime.FrameCount % FramesPerLook == 0)
        {
            KeepPlateInSight();
        }
    }

    /// <summary>
    /// The name plate hangs under the banner. Where a control of the screen, such as the footer's, covers it there, it goes over
    /// the banner, or else slides aside along its foot or its top, to the first place that is clear; the banner stays where it
    /// stands.
    /// </summary>
    private void KeepPlateInSight()
    {
        var flag = _bannerArea.ScreenRect;
        if (flag.Height <= 0)
        {
            // Grown to nothing, while its hex is hidden or before it first shows.
            return;
        }

        var plate = background.ScreenRect;
        float pixelsPerUnit = flag.Height / BannerHeight;
        var under = new Rect(flag.Center.X - (plate.Width / 2), flag.Bottom + (PlateOverlap * pixelsPerUnit) - plate.Height, plate.Width, plate.Height);

        // Every place that the plate may take, which no control of the screen can cover while it lies off the screen.
        var reach = new Rect(under.Left - (under.Width / 2), under.Bottom, 2 * under.Width, flag.Top + under.Height - under.Bottom);
        var (above, shift, clear) = reach.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)) ? PlaceForPlate(under, flag.Top) : (false, 0f, true);

        // Where the controls leave it no room at all, it is better out of sight than cut.
        background.Opacity = clear ? 1 : 0;
        shift /= pixelsPerUnit;
        if (above == _plateAbove && shift == _plateShift)
        {
            return;
        }

        (_plateAbove, _plateShift) = (above, shift);
        background.SiblingIndex = above ? 0 : 1;
        background.Margin = new Insets(Left: Math.Max(0, 2 * shift), Right: Math.Max(0, -2 * shift));
        _stack.Spacing = above ? 0 : -PlateOverlap;
        _stack.Padding = new Insets(Bottom: above ? background.Size.Y - PlateOverlap : 0);
    }

    /// <returns>
    /// Whether the plate goes over the banner, and how far aside it slides, in pixels; and whether any such place is clear.
    /// Under the banner comes first, then over it, each then slid a little further each way.
    /// </returns>
    private static (bool above, float shift, bool clear) PlaceForPlate(Rect under, float bannerTop)
    {
        var over = under with { Bottom = bannerTop };
        if (!IsCovered(under))
        {
            return (false, 0, true);
        }

        if (!IsCovered(over))
        {
            return (true, 0, true);
        }

        // At most half its width, so that it still hangs from the banner's foot or sits on its top.
        for (int step = 1; step <= SlideSteps; step++)
        {
            foreach (int side in Sides)
            {
                float shift = side * step * under.Width / (2 * SlideSteps);
                if (!IsCovered(under with { Left = under.Left + shift }))
                {
                    return (false, shift, true);
                }

                if (!IsCovered(over with { Left = over.Left + shift }))
                {
                    return (true, shift, true);
                }
            }
        }

        return (false, 0, false);
    }

    private static bool IsCovered(Rect place) => Stage.CanvasCovers(place, PlateProbes);

    private static Sprite? LockOf(CastleSeasonModel season) =>
        season.IsOnCooldown ? store.lockSprite
        : season.HasBattle && season.endDate - seconds < ClosingSeconds ? store.clockSprite
        : null;

    private void ShowMarks(Color color, Sprite? lockSprite, bool medal, bool warrior)
    {
        background.Color = color;
        lockImage.Sprite = lockSprite;
        lockImage.Active = lockSprite is not null;
        medalIndicator.Active = medal;
        castleWarriorGO.Active = warrior;
    }
}
