/*
 * Lets a tester page through the leaderboard seasons held in the state, and refresh or claim them.
 * Initialize wires the buttons and shows the first season. Refresh and HandleClaim each run a
 * request through ResetAfter, which then reloads the list and goes back to its start. Inspect
 * alone moves _idx, and Shown reads the season from it.
 */
namespace Vostrel.Game.Competition.Leagues.Arena;

/// <summary>Pages through the known seasons, and refreshes or claims them.</summary>
public sealed class DebugLeaderboardPopupController : PopupController<DebugLeaderboardPopupView>
{
    private List<LeaderboardSeasonModel> _seasons = [];
    private int _idx;

    /// <summary>
    /// Null when the list is empty, which callers have to check.
    /// </summary>
    private LeaderboardSeasonModel? Shown => _seasons.ElementAtOrDefault(_idx);

    protected override void Initialize()
    {
        view.closeButton.onClick += End;
        view.refreshButton.onClick += Refresh;
        view.previousButton.onClick += () => Inspect(_idx - 1);
        view.nextButton.onClick += () => Inspect(_idx + 1);
        view.claimButton.onClick += HandleClaim;
        view.loggedOffGO.Active = !state.IsLoggedIn();
        Reset();
    }

    private void Refresh() => StartRoutine(ResetAfter(state.leaderboardState.FetchEnumerator()));

    private void HandleClaim()
    {
        if (Shown is { } season)
        {
            StartRoutine(ResetAfter(state.leaderboardState.ClaimEnumerator(season.category)));
        }
    }

    private IEnumerator ResetAfter(IEnumerator request)
    {
        yield return request;
        // The popup may be closed while the request runs, and Reset writes to its view.
        if (!view.IsDestroyed)
        {
            Reset();
        }
    }

    private void Reset()
    {
        _seasons = state.leaderboardState.GetLeaderboards();
        Inspect(0);
    }

    private void Inspect(int index)
    {
        // Keeps the index within the list: of 3 seasons, 3 becomes 2 and -1 becomes 0. An empty
        // list gives -1 and then 0, so Shown is null and the labels keep what they had.
        _idx = Math.Max(0, Math.Min(index, _seasons.Count - 1));
        if (Shown is not { } season)
        {
            return;
        }

        view.nextButton.Active = _idx < _seasons.Count - 1;
        view.previousButton.Active = _idx > 0;
        view.claimButton.Active = season.CanClaim;
        view.categoryText.Text = "Category: " + season.category;
        view.metricText.Text = "Metric: " + season.metric;
        view.rankText.Text = "Rank: " + season.rank;
        view.timeLeftText.Text = "Time left: " + TimerUtility.FullTimerText(season.endAt - seconds);
        view.scores.Text = string.Concat(season.scores.Select(row => $"- {row.username}: {row.score}\n"));
    }
}
