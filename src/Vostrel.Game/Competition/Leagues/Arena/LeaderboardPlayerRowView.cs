/*
 * Shows one player's place, banner, name, score and chest as a row that can be tapped. Build
 * creates the nodes that Setup then fills. SeasonTableView makes a row for each standing, calls
 * Setup and attaches its own handler to the public button, so the row itself doesn't know what a
 * tap does.
 */
namespace Vostrel.Game.Competition.Leagues.Arena;

/// <summary>One player in a season's table.</summary>
public sealed class LeaderboardPlayerRowView : VostrelBehaviour
{
    private static readonly Color currentPlayerColor = Palette.Green;
    private static readonly Color otherPlayerColor = Palette.Paper;

    public HeaderButton button = null!;

    private Picture rewardImage = null!;
    private Label rankText = null!;
    private BannerView banner = null!;
    private Label usernameText = null!;
    private Picture countIconImage = null!;
    private Label countText = null!;
    private Picture eye = null!;

    /// <summary>
    /// The rank counts from zero, so 0 is shown as 1. A null rewardSprite means that the place
    /// earns no chest, and hides the picture.
    /// </summary>
    public void Setup(LeaderboardScoreModel score, Sprite iconSprite, Sprite? rewardSprite, int rank)
    {
        (rewardImage.Sprite, rewardImage.Active) = (rewardSprite, rewardSprite is not null);
        rankText.Text = $"{rank + 1}";
        banner.Setup(score.GetBanner(), hasGoldStave: false);
        usernameText.Text = PlayerModel.ShownName(score.username);
        countIconImage.Sprite = iconSprite;
        countText.Text = $"{score.score}";

        bool isOwn = score.IsCurrentPlayer;
        button.SetColor(isOwn ? currentPlayerColor : otherPlayerColor);
        rankText.Color = usernameText.Color = countText.Color = isOwn ? Color.White : Palette.Ink;
        // The eye shows on other players' rows, and just while a gift can be collected; a tap on
        // the own row leads to the banner settings, not to a visit.
        eye.Active = !isOwn && state.neighbourState.CanCollectGift();
    }

    protected override Node Build()
    {
        // A starting colour, which Setup replaces once it knows whose row this is.
        button = new HeaderButton(otherPlayerColor)
        {
            (rankText = new Label(TextStyle.Amount) { Width = 22 }),
            (banner = new BannerView(withStave: false)).Element.Sized(22, 29),
            (usernameText = new Label(TextStyle.Strong, Align.Start) { Plain = true }.Growing()),
            (eye = new Picture(store.eyeIcon, 14) { Color = Palette.Stone }),
            (rewardImage = new Picture(side: 26)),
            (countText = new Label(TextStyle.Strong, Align.End) { MinWidth = 42 }),
            (countIconImage = new Picture(side: 18)),
        }.Sized(null, 44);
        button.topGraphic.Padding = (6, 3);
        return button;
    }
}
