/*
 * Draws one battle as a button with the player's rank, the leader's banner, the player's army and
 * a clock. Setup fills the row from the castle and keeps its season, from which OnFrame then keeps
 * the clock current.
 */
namespace Vostrel.Game.Competition.CastleBattles.Barracks;

/// <summary>One of the player's battles in the barracks: where they stand in it, and how long it lasts.</summary>
public sealed class CastleSeasonRowView : VostrelBehaviour
{
    public const int MAX_WARRIOR_COUNT = 7;

    private Button mainButton = null!;
    private Box firstIndicator = null!;
    private Label rankText = null!;
    private Label castleText = null!;
    private BattleClock indicationText = null!;
    private BannerView banner = null!;
    private ArmyLine army = null!;
    /// <summary>
    /// Starts as an empty season, so OnFrame has one to read before Setup.
    /// </summary>
    private CastleSeasonModel _season = new();

    public void Setup(CastleModel castle, Action<CastleModel> onClick)
    {
        _season = castle.season;
        var attacks = _season.attacks;
        // The rows are sorted with the leader first, so the index is the rank: 0 leads, and -1
        // means the player has no row.
        int rank = attacks.FindIndex(attack => PlayerModel.IsSameUsername(attack.username, state.accountState.GetUsername()));

        firstIndicator.Active = rank == 0;
        rankText.Text = rank < 0 ? "-" : $"<#28C9C0>{RankUtility.RankToString(rank)}<#515151FF>/{attacks.Count}";
        castleText.Text = castle.DisplayName;
        // This is the leader's banner, not the player's, and null when nobody has attacked. The
        // stave's flag has no effect, because the view is built without a stave.
        banner.Setup(attacks.FirstOrDefault()?.banner, hasGoldStave: false);
        army.Active = rank >= 0;
        if (rank >= 0)
        {
            army.Setup(attacks[rank]);
        }

        // Adds a handler, so Setup is for one call per row; a second would make one click report
        // twice.
        mainButton.onClick += () => onClick(castle);
        // Fills the clock at once instead of on the next frame.
        OnFrame();
    }

    protected override Node Build() =>
        mainButton = new Button { Color = Color.White, CornerRadius = 8, PressedScale = 0.98f, Padding = (8, 4) }
        .Holding(
            firstIndicator = new Box(Palette.Green, 2).Sized(4, 44).At(Anchor.Left, 3),
            new Row(spacing: 6)
            {
                (rankText = new Label(TextStyle.Strong) { Width = 48 }),
                (banner = new BannerView(withStave: false)),
                new Column(spacing: 0)
                {
                    (castleText = new Label(TextStyle.Strong, Align.Start)),
                    (army = new ArmyLine(MAX_WARRIOR_COUNT)),
                    (indicationText = new BattleClock(TextStyle.Caption)),
                }.Growing(),
            });

    protected override void OnFrame()
    {
        // An ongoing battle is tested before the cooldown and counts down to its end: an endDate
        // of 1000 at second 940 leaves 60.
        if (_season.IsOngoing)
        {
            indicationText.ShowTime(BattleClock.ENDS, _season.endDate - seconds);
        }
        else if (_season.IsOnCooldown)
        {
            indicationText.ShowTime(BattleClock.RESTARTS, _season.endCooldownDate - seconds);
        }
        else
        {
            indicationText.ShowNote("Season ended");
        }
    }
}
