/*
 * Lists an alert while the league building is finished and the league state gives a previous
 * season. The one model is reused, and its colour and icon are set anew at each enumeration.
 */
namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>A league season that has ended, in the colour of its outcome.</summary>
public sealed class LeagueAlertProvider : AlertProvider
{
    private readonly AlertModel _endedAlert =
        new("season finished", "League_Ended", () => state.uiState.CenterOnEmpireHex(hex => hex.Holds(Buildings.LEAGUE_BUILDING)));

    /// <summary>
    /// Worked out at each read; without the building the league state is not asked.
    /// </summary>
    private static LeaderboardSeasonModel? EndedSeason =>
        HasBuilding(Buildings.LEAGUE_BUILDING) ? state.leagueState.GetEfficientPreviousSeason() : null;

    public override bool HasAlert() => EndedSeason != null;

    public override IEnumerable<AlertModel> GetAlerts()
    {
        // Held in a local, so that GetZone gets all its arguments from one season.
        if (EndedSeason is not { } season)
        {
            yield break;
        }

        (_endedAlert.color, _endedAlert.sprite) = state.leagueState.GetZone(season.rank, season.CurrentPlayerRank, season.Size) switch
        {
            LeaderboardState.Zone.PROMOTION => (Colors.colors.green, Art.art.upArrowIcon),
            LeaderboardState.Zone.DEMOTION => (Colors.colors.red, Art.art.downArrowIcon),
            _ => (Colors.colors.blue, Art.art.exclamationIcon),
        };
        yield return _endedAlert;
    }
}
