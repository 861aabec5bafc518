/*
 * Shows a holder's banner above a name plate, with marks for the state of a castle's season. Build
 * creates the parts and keeps them in fields; Setup, for a castle, or SetupOnSettlement, for an
 * owner passed in directly, then fills them, so Build has to run first. Both go through ShowMarks,
 * which sets the plate colour and each mark on every call, so nothing from an earlier setup
 * lingers.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>The banner and name of whoever holds a castle or raised a monument.</summary>
public sealed class CastleIndicatorView : MapIndicatorView
{
    /// <summary>A battle that ends within this many seconds shows a clock.</summary>
    private const int ClosingSeconds = 2 * TimerUtility.HOUR;

    private const float BannerHeight = 60;

    /// <summary>How far the name plate reaches up behind the banner's foot.</summary>
    private const float PlateOverlap = 6;

    public static readonly Color normalColor = Palette.Timber;
    public static readonly Color winningColor = Palette.Green;
    public static readonly Color losingColor = Palette.Red;

    public Box background = null!;
    public Label ownerText = null!;
    public Picture castleWarriorGO = null!;
    public Picture lockImage = null!;
    public Picture medalIndicator = null!;

    private BannerView banner = null!;

    public void Setup(CastleModel castle, bool captured)
    {
        string? me = state.accountState.GetUsername();
        // A captured castle counts as the player's only while it has no owner name; under another
        // owner's name it stays theirs, captured or not.
        bool mine = PlayerModel.IsSameUsername(castle.ownerName, me) || (captured && string.IsNullOrEmpty(castle.ownerName));
        ownerText.Text = PlayerModel.ShownName(mine ? (PlayerModel.NoUsername(me) ? "you" : me) : castle.ownerName);

        if (castle.season is { } season)
        {
            bool claimable = season.ClaimableByCurrent(me);
            // Holding the castle outranks competing for it: red appears only when the player
            // competes and someone else holds it.
            var color = mine ? winningColor : castle.currentPlayerCompeting ? losingColor : normalColor;
            // Trophy and swords share one spot at the banner's right edge, so the swords give way
            // to a claimable medal; a cooldown hides them too.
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
            // The blank banner is stored on the castle, so later setups reuse it instead of
            // creating another.
            banner.Setup(castle.banner ??= new BannerModel(), castle.isOwnerPro);
        }
    }

    public void SetupOnSettlement(BannerModel ownerBanner, string? ownerName, bool hasGoldStave)
    {
        ownerText.Text = PlayerModel.NoUsername(ownerName) ? "you" : PlayerModel.ShownName(ownerName);
        banner.Setup(ownerBanner, hasGoldStave);
        ShowMarks(normalColor, null, medal: false, warrior: false);
    }

    protected override Node Build() => button = new Button { Pivot = Anchor.Bottom }.Holding(new Column(-PlateOverlap, Align.Center)
    {
        new Element
        {
            (banner = new BannerView()),
            (castleWarriorGO = new Picture(SpriteLibrary.Get("swordsIcon"), 28).CenteredOn(Anchor.Right, 14, 0)),
            (medalIndicator = new Picture(SpriteLibrary.Get("trophyIcon"), 28).CenteredOn(Anchor.Right, 14, 0)),
        }.Sized(36, BannerHeight),
        (background = new Box(normalColor, 12) { BorderColor = Palette.Paper, BorderWidth = 2, Padding = (8, 0), Height = 24, MinWidth = 36 }
            .Holding(new Row(spacing: 2)
            {
                (lockImage = new Picture(side: 16)),
                (ownerText = new Label(TextStyle.Button with { Size = 13 }) { Plain = true, MaxWidth = 130 }),
            })),
    });

    /// <summary>
    /// Cooldown is tested first, so its lock wins over the clock. An end date already past gives a
    /// negative remainder, which still shows the clock while HasBattle is true.
    /// </summary>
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
