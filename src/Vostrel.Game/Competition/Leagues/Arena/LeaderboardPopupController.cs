/*
 * Runs the arena popup as one coroutine: FlowRoutine fetches the seasons, introduces the league
 * once, has a finished season confirmed and claimed, and leaves the running table on screen. The
 * confirm and continue buttons merely set flags, which the waiting steps poll; Refresh starts the
 * flow again. The data and rules come from _delegate, the screens from LeaderboardPopupView.
 */
using Transition = Vostrel.Game.Competition.Leagues.Arena.LeaderboardPopupView.Transition;

namespace Vostrel.Game.Competition.Leagues.Arena;

/// <summary>Leads through the arena: the introduction, a finished season and its chest, then the running season.</summary>
public sealed class LeaderboardPopupController : PopupController<LeaderboardPopupView>
{
    /// <summary>Seconds that a new account is given to reach the server before its league is asked for.</summary>
    private const float SIGNUP_DELAY = 4.5f;

    private readonly ILeaderboardPopupDelegate _delegate = new LeaderboardLeaguePopupDelegate();
    /// <summary>
    /// Set by the confirm button and cleared as each confirmation begins, so that an earlier tap
    /// can't skip it.
    /// </summary>
    private bool _confirmSeason;
    /// <summary>
    /// Set by the continue button of the league screen, for which PresentLeague waits. It has no
    /// part in claiming the chest.
    /// </summary>
    private bool _claim;
    /// <summary>
    /// True while a flow is under way, from its fetch until its table is shown. Flow ignores calls
    /// meanwhile, so two flows can't compete for the view and the flags.
    /// </summary>
    private bool _routine;
    /// <summary>
    /// The id of the open spinner popup, or null when there is none.
    /// </summary>
    private int? _spinner;

    public override void OnStartHide()
    {
        // Stops a flow that still waits. The spinner belongs to the foreground popup and not to
        // this view, so it has to be hidden separately.
        view.EndAllRoutines();
        HideSpinner();
        state.uiState.DeselectHex();
    }

    protected override void Initialize()
    {
        view.players.infoButton1.onClick += HandleInfoClick;
        view.players.viewSeasonsButton.onClick += HandleInspectLeaguesClick;
        view.players.confirmSeasonButton.onClick += () => _confirmSeason = true;
        view.transitionButton.onClick += () => _claim = true;
        view.backButton.onClick += Refresh;
        view.players.closeButton1.onClick += End;
        view.closeButton2.onClick += End;
        view.closeButton3.onClick += End;

        if (state.IsLoggedIn())
        {
            Flow();
        }
        else
        {
            // The callback ignores its arguments: HandleSignup asks the login state instead, and
            // closes the arena if there is still no account.
            uiManager.foregroundPopup.ShowPopupStory(new SignupPopupStory(), (_, _) => HandleSignup());
        }
    }

    /// <summary>
    /// A larger rank is a higher league: from 2 to 3 the difference is 1, so PROMOTED. If either
    /// season is missing the difference is null, which gives NONE.
    /// </summary>
    private static Transition GetTransition(LeaderboardSeasonModel? previous, LeaderboardSeasonModel? current) =>
        (current?.rank - previous?.rank) switch
        {
            null => Transition.NONE,
            > 0 => Transition.PROMOTED,
            < 0 => Transition.DEMOTED,
            0 => Transition.STAYED,
        };

    private static void HandleInfoClick()
    {
        Analytics.Track("Info", new() { ["Type"] = "leagues_info" });
        ExplanationModel.SlideModel[] slides =
        [
            new(Art.art.leagueHelp1, "Welcome to the Arena! Compete against empires from around the world, for glory and rewards!"),
            new(Art.art.leagueHelp2, "Compete to earn the most XP. "
                + "The best empires at the end of each season will win League Chests and get promoted to the next league."),
            new(Art.art.leagueHelp3, "Battle your way to the top leagues and earn even greater chests!"),
        ];
        ExplanationPopupController.Show(new ExplanationModel { titleText = "Arena", slides = slides }, null);
    }

    private void HandleSignup()
    {
        if (state.IsLoggedIn())
        {
            Flow(SIGNUP_DELAY);
        }
        else
        {
            End();
        }
    }

    /// <summary>
    /// Refresh goes to the player's own league card, so tapping it leads back to the table by way
    /// of a new fetch.
    /// </summary>
    private void HandleInspectLeaguesClick() => view.ShowLeagues(Refresh);

    private void Refresh() => Flow();

    private void Flow(float initialDelay = 0)
    {
        if (!_routine && !view.IsDestroyed)
        {
            view.RunRoutine(FlowRoutine(initialDelay));
        }
    }

    private IEnumerator FlowRoutine(float initialDelay)
    {
        // Tested before _routine is set, because this exit doesn't clear it and a later Refresh
        // must still get through.
        if (!ConnectivityTester.serverConnection.Value)
        {
            view.ShowUnavailable();
            yield break;
        }

        _routine = true;
        view.HideUnavailable();
        _spinner = uiManager.foregroundPopup.ShowPopup(store.spinnerPopup);
        yield return Wait.Seconds(initialDelay);
        yield return _delegate.Fetch();
        HideSpinner();

        _delegate.GetSeasons(out var previous, out var current);
        if (current is not null && LocalSave.save.GetInt(LocalSave.LEADERBOARD_INTRODUCED) == 0)
        {
            yield return PresentLeague(current);
            // Saved after the player has continued, so that closing the popup during the
            // introduction brings it up again next time.
            LocalSave.save.SetInt(LocalSave.LEADERBOARD_INTRODUCED, 1);
        }

        // Worked out once and used for both tables, so the running season still tells how the last
        // one ended after that has been claimed.
        var transition = GetTransition(previous, current);
        if (previous is not null)
        {
            yield return ConfirmSeason(previous, transition);
            if (current is not null)
            {
                yield return PresentLeague(current);
            }
        }

        ShowRunningSeason(transition);
        _routine = false;
    }

    private IEnumerator PresentLeague(LeaderboardSeasonModel season)
    {
        _claim = false;
        view.ShowLeagueScreen(season);
        yield return Wait.Until(() => _claim);
    }

    private IEnumerator ConfirmSeason(LeaderboardSeasonModel season, Transition transition)
    {
        _confirmSeason = false;
        view.ShowSeason(transition, season, _delegate, confirming: true, seasonEndCallback: null);
        yield return Wait.Until(() => _confirmSeason);

        // Leaving by way of a row now would spend the claim and lose the chest.
        bool claimed = false;
        view.Element.Interactable = false;
        yield return _delegate.Claim(success => claimed = success);
        view.Element.Interactable = true;

        // The claim reports through its callback, so claimed stays false unless it succeeds. A
        // place without a reward gives null, and the flow goes on with no chest.
        if (claimed && _delegate.GetReward(season.rank, season.CurrentPlayerRank, season.Size) is { } chest)
        {
            yield return new ChestPromise(chest).Execute();
        }
    }

    private void ShowRunningSeason(Transition transition)
    {
        // Asks again instead of using the seasons read earlier, so that the table shows the state
        // after a claim.
        _delegate.GetSeasons(out _, out var current);
        if (current is null)
        {
            view.ShowUnavailable();
        }
        else
        {
            // Refresh is passed so that the end of this season, seen by the table, starts the flow
            // anew.
            view.ShowSeason(transition, current, _delegate, confirming: false, seasonEndCallback: Refresh);
        }
    }

    private void HideSpinner()
    {
        if (_spinner is { } id)
        {
            // Cleared first, so that a further call does nothing; both the flow and OnStartHide
            // come here.
            _spinner = null;
            uiManager.foregroundPopup.HidePopup(id);
        }
    }
}
