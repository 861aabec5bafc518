/*
 * Fills one line of a castle's ranking with a player's rank, name, banner and army, and colours it
 * by place and by whether the battle still runs. Build creates the nodes and assigns the fields,
 * so it has to run before Setup writes to them. Setup derives the highlights from the rank, which
 * counts from zero, and passes the warriors on to ArmyLine.
 */
namespace Vostrel.Game.Competition.CastleBattles.Inspector;

/// <summary>One player's row in the ranking of a castle's battle.</summary>
public sealed class CastleInspectorRowView : VostrelBehaviour
{
    public const int MAX_WARRIOR_COUNT = 9;

    public static readonly Color winnerColor = Palette.Green;
    public static readonly Color currentColor = Palette.Blue;
    public static readonly Color otherWinnerColor = Palette.Timber;
    private static readonly Color oddColor = new(0.97f, 0.97f, 0.97f);

    private Button button = null!;
    private Box firstIndicator = null!;
    private Picture rewardGO = null!;
    private Label rankText = null!;
    private Label usernameText = null!;
    private Picture eye = null!;
    private Picture giftEye = null!;
    private BannerView banner = null!;
    private ArmyLine army = null!;

    public void Setup(bool hasGift, bool ongoing, int rank, bool isCurrent, CastleAttacksModel attackModel, Action? onClick)
    {
        // This subscribes rather than assigns, so each call of Setup adds a handler: call it once
        // for a row.
        button.onClick += onClick;
        // The player's own row shows no eye even when it has a handler. On other rows hasGift
        // picks one of the two pictures.
        bool visitable = onClick is not null && !isCurrent;
        eye.Active = visitable && !hasGift;
        giftEye.Active = visitable && hasGift;

        bool leads = rank == 0;
        rewardGO.Active = leads;
        // In a running battle the leader gets a green mark and the current player, say at rank 3,
        // a blue one. Once the battle is over the mark goes.
        firstIndicator.Active = ongoing && (isCurrent || leads);
        firstIndicator.Color = leads ? winnerColor : currentColor;
        button.Color = rank % 2 == 1 ? oddColor : Color.White;
        if (leads && !ongoing)
        {
            // This replaces the stripe chosen above, and the texts turn white to stand out on the
            // darker ground.
            button.Color = isCurrent ? winnerColor : otherWinnerColor;
            rankText.Color = usernameText.Color = army.equalText.Color = army.cpText.Color = eye.Color = Color.White;
        }

        rankText.Text = RankUtility.RankToString(rank);
        usernameText.Text = PlayerModel.ShownName(attackModel.username);
        banner.Setup(attackModel.banner, hasGoldStave: false);
        army.Setup(attackModel);
    }

    protected override Node Build() => button = new Button { CornerRadius = 8, PressedScale = 0.98f, Padding = (8, 4) }.Holding(
        firstIndicator = new Box(winnerColor, 2).Sized(4, 36).At(Anchor.Left, 3),
        new Row(spacing: 5)
        {
            (rankText = new Label(TextStyle.Strong) { Width = 30 }),
            (banner = new BannerView(withStave: false)),
            new Column(spacing: 0)
            {
                new Row(spacing: 4, Align.Start)
                {
                    (usernameText = new Label(TextStyle.Strong, Align.Start) { Plain = true }),
                    (rewardGO = new Picture(Art.art.castleChest.close, 20)),
                },
                (army = new ArmyLine(MAX_WARRIOR_COUNT)),
            }.Growing(),
            (eye = new Picture(store.eyeIcon, 22) { Color = Palette.FadedInk }),
            (giftEye = new Picture(SpriteLibrary.Get("giftIcon"), 24)),
        });
}
