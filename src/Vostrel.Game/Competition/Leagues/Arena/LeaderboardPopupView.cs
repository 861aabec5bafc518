/*
 * Holds the arena's four sheets in one element, each hidden until a Show method brings it up.
 * LeaderboardPopupController decides which, and listens to the public buttons; the standings are
 * left to SeasonTableView. ShowSeason also keeps the league's rank, by which ShowLeagues finds the
 * player's own league, so it has to come first.
 */
namespace Vostrel.Game.Competition.Leagues.Arena;

/// <summary>The arena's screen. It shows one sheet at a time: a table, the player's league, all leagues, or an apology.</summary>
public sealed class LeaderboardPopupView : PopupView
{
    public SeasonTableView players = null!;
    public HeaderButton transitionButton = null!;
    public HeaderButton backButton = null!;
    public HeaderButton closeButton2 = null!;
    public HeaderButton closeButton3 = null!;

    private Sheet transitionGO = null!;
    private Picture transitionChestImage = null!;
    private Label transitionUsernameText = null!;
    private BannerView transitionBanner = null!;
    private Sheet leaguesGO = null!;
    private ScrollView leagueContainer = null!;
    private Sheet unavailableGO = null!;
    /// <summary>
    /// The league of the season last shown in the table, or 0 before that.
    /// </summary>
    private int _rank;

    /// <summary>Where a finished season has taken the player.</summary>
    public enum Transition
    {
        PROMOTED,
        DEMOTED,
        STAYED,
        NONE,
    }

    public override PopupController CreateController() => new LeaderboardPopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (true, true);

    /// <summary>Shows a season's table. While it is being confirmed, its button is the only way on.</summary>
    public void ShowSeason(
        Transition transition, LeaderboardSeasonModel season, ILeaderboardPopupDelegate rules, bool confirming, Action? seasonEndCallback)
    {
        _rank = season.rank;
        ShowOnly(players.Node);
        // The button to the list of leagues is offered for a running season, and just where the
        // rules say that there are leagues.
        players.ShowButtons(confirming, enableViewLeagues: !confirming && rules.IsLeagues());
        players.Show(transition, season, rules, seasonEndCallback);
    }

    public void ShowLeagueScreen(LeaderboardSeasonModel season)
    {
        ShowOnly(transitionGO);
        // A season may come without info; the title is then empty and the chest has no sprite.
        transitionGO.Title.Text = season.info?.name ?? "";
        transitionChestImage.Sprite = season.info?.chest.art.icon;
        transitionUsernameText.Text = PlayerModel.ShownName(state.accountState.GetUsername());
        transitionBanner.Setup(state.accountState.GetBanner(), hasGoldStave: false);
    }

    /// <summary>
    /// The callback goes to the card whose rank equals _rank. The others get null, which disables
    /// them.
    /// </summary>
    public void ShowLeagues(Action selectCurrentCallback)
    {
        ShowOnly(leaguesGO);
        // The list is built anew on each visit; without this the cards would pile up.
        leagueContainer.Content.DestroyChildren();
        foreach (var league in Leaderboards.GetLeagues(LeaderboardState.LEAGUE_ID))
        {
            leagueContainer.Add(new LeaderboardLeagueView(league, league.rank == _rank ? selectCurrentCallback : null));
        }

        Analytics.Track("leagues_view_empire", new() { ["division_name"] = Leaderboards.GetLeague(_rank).name, ["division"] = _rank });
    }

    public void ShowUnavailable() => ShowOnly(unavailableGO);

    /// <summary>
    /// Brings up no other sheet. A flow calls this as it starts, so on a refresh the sheet already
    /// on screen stays there until the next Show method runs.
    /// </summary>
    public void HideUnavailable() => unavailableGO.Active = false;

    /// <summary>
    /// Each sheet has to be a direct child of this element, because ShowOnly goes through the
    /// children to hide the rest. A new sheet should start hidden like these, or it would show
    /// before it is asked for.
    /// </summary>
    protected override Node Build() => new Element
    {
        (players = new SeasonTableView()).Node.Hidden(),
        (transitionGO = new Sheet
        {
            new Box(Palette.Blue, 12) { Height = 220, Clips = true }.Holding(
                new TurningRays(420) { Color = Color.White.WithAlpha(0.4f) }.At(Anchor.Center),
                (transitionBanner = new BannerView()).Element.Sized(108, 180).CenteredOn(Anchor.Center, -44, 0),
                transitionChestImage = new Picture(side: 112).CenteredOn(Anchor.Center, 52, -44)),
            (transitionUsernameText = new Label(TextStyle.Display with { Size = 22 }) { Plain = true }),
            new Paragraph("Earn XP to climb the table. The top quarter wins the chest."),
            (transitionButton = new HeaderButton("CONTINUE", Palette.Green).Sized(null, 48)),
        }.Hidden()),
        (leaguesGO = new Sheet("Leagues")
        {
            (leagueContainer = new ScrollView(spacing: 4)),
            (backButton = new HeaderButton("BACK", Palette.Blue)),
            (closeButton2 = new CloseButton()),
        }.Hidden()),
        (unavailableGO = new Sheet("Arena")
        {
            new Picture(SpriteLibrary.Get("offlineIcon"), 88),
            new Paragraph("The arena is closed", TextStyle.Heading),
            new Paragraph("The leagues can't be reached right now. Check your connection and come back in a moment."),
            (closeButton3 = new CloseButton()),
        }.Hidden()),
    }.Stretched();

    /// <summary>
    /// Switches the given child on and its siblings off in one pass. A node from deeper down would
    /// match none of them and leave the screen empty.
    /// </summary>
    private void ShowOnly(Node panel)
    {
        foreach (var child in Node.Children)
        {
            child.Active = child == panel;
        }
    }
}
