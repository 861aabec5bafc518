/*
 * Shows a season's title, chest, countdown, standings and zone lines, and reports when the season
 * has run out. LeaderboardPopupView calls ShowButtons and Show; the latter stores the end time and
 * the callback, then rebuilds the rows. From then on OnFrame keeps the countdown going and fires
 * the callback. Rewards and zones are asked of the delegate passed to Show, and taps on rows go to
 * HandleRowClick.
 */
using Transition = Vostrel.Game.Competition.Leagues.Arena.LeaderboardPopupView.Transition;

namespace Vostrel.Game.Competition.Leagues.Arena;

/// <summary>The sheet with a season's standings, its zones and its countdown.</summary>
public sealed class SeasonTableView : VostrelBehaviour
{
    public HeaderButton infoButton1 = null!;
    public HeaderButton closeButton1 = null!;
    public HeaderButton viewSeasonsButton = null!;
    public HeaderButton confirmSeasonButton = null!;

    private Sheet sheet = null!;
    private Picture chestImage = null!;
    private Label seasonDurationText = null!;
    private Box statusGO = null!;
    private Label statusText = null!;
    private ScrollView playersScrollView = null!;
    /// <summary>
    /// Measured on the same clock as seconds. It is 0 until a season is shown, which OnFrame takes
    /// to mean that there is nothing to end.
    /// </summary>
    private int _seasonEndAt;
    /// <summary>
    /// Null when nobody is to be told, as while a season is being confirmed, and again once it has
    /// been called.
    /// </summary>
    private Action? _seasonEndCallback;
    /// <summary>
    /// The value last written to the label; null at first, so that the first call writes even a 0.
    /// </summary>
    private int? _shownTimeLeft;

    public void ShowButtons(bool confirming, bool enableViewLeagues)
    {
        confirmSeasonButton.Active = confirming;
        // Hidden while a season is confirmed, so that the player can't close the sheet past the
        // confirm button.
        infoButton1.Active = closeButton1.Active = !confirming;
        viewSeasonsButton.Active = enableViewLeagues;
    }

    public void Show(Transition transition, LeaderboardSeasonModel season, ILeaderboardPopupDelegate rules, Action? seasonEndCallback)
    {
        (_seasonEndAt, _seasonEndCallback) = (season.endAt, seasonEndCallback);
        sheet.Title.Text = season.info?.name ?? "";
        chestImage.Sprite = season.info?.chest.art.icon;
        // With NONE the whole box is hidden, and the last case below just supplies harmless
        // values.
        statusGO.Active = transition != Transition.NONE;
        (statusText.Text, statusGO.Color) = transition switch
        {
            Transition.PROMOTED => ("You've been promoted", Palette.Green),
            Transition.DEMOTED => ("You've been demoted", Palette.Red),
            Transition.STAYED => ("You remain in this league", Palette.Blue),
            _ => ("", Color.Clear),
        };

        // Called here too, so that the label doesn't keep the former season's time until the next
        // frame.
        ShowTimeLeft();
        ShowRows(season, rules);
        // 1 is the top of the list and 0 its end: rank 10 of 40 gives 1 - 10 / 40 = 0.75. The cast
        // prevents a whole-number division, which would give 0. Without a row of the player's own
        // the list opens at the top.
        playersScrollView.NormalizedPosition = season.CurrentPlayerRow is null ? 1 : 1 - (float)season.CurrentPlayerRank / season.Size;
    }

    protected override Node Build()
    {
        sheet = new Sheet(spacing: 8)
        {
            new Row(spacing: 4)
            {
                (chestImage = new Picture(side: 40)),
                (seasonDurationText = new Label(TextStyle.Strong, Align.Start).Growing()),
                (viewSeasonsButton = new HeaderButton(SpriteLibrary.Get("trophyIcon"), Palette.Blue, iconSize: 26).Named("Leagues")),
            },
            (statusGO = new Box(Palette.Green, 10) { Padding = 8 }.Holding(statusText = new Label(TextStyle.Button))),
            (playersScrollView = new ScrollView(spacing: 2).Growing()),
            (confirmSeasonButton = new HeaderButton("CONFIRM", Palette.Green).Sized(null, 48)),
            (infoButton1 = new InfoButton()),
            (closeButton1 = new CloseButton()),
        }.Stretched(12);
        sheet.Body.Padding = 10;

        // The list opens a little short of its end for the last place, whose row must still show whole.
        playersScrollView.Content.Padding = new Insets(Bottom: 32);
        return sheet;
    }

    protected override void OnFrame()
    {
        ShowTimeLeft();
        // The end must have passed, not just been reached: with an end of 100 the label says
        // finished at 100, and the callback comes at 101.
        if (_seasonEndCallback is { } callback && _seasonEndAt != 0 && _seasonEndAt < seconds)
        {
            // Cleared before the call, so that it fires once and not on each frame, and so that a
            // new callback set as a result of the call isn't wiped.
            _seasonEndCallback = null;
            callback();
        }
    }

    private static Row ZoneDivider(string title, Sprite arrow, Color color) => new Row
    {
        new Box(color, 1) { Height = 2 }.Growing(),
        new Picture(arrow, 14) { Color = color },
        new Label(title, TextStyle.Strong with { Color = color }),
        new Box(color, 1) { Height = 2 }.Growing(),
    }.Padded((0, 4));

    private static void HandleRowClick(LeaderboardSeasonModel season, LeaderboardScoreModel score)
    {
        if (score.IsCurrentPlayer)
        {
            LeagueState.Track("leagues_banner_customisation", season);
            // The start page is a static field that the settings take up, so it is set before they
            // are shown.
            SettingsPopupView.startPage = SettingPage.BANNER;
            uiManager.popup.ShowPopup(store.settingsPopup);
        }
        else
        {
            uiManager.SwitchToOtherEmpire(score.username);
        }
    }

    private void ShowTimeLeft()
    {
        // An end that has passed counts as 0, which reads as finished.
        int timeLeft = Math.Max(0, _seasonEndAt - seconds);
        // OnFrame comes here each frame, but the text is formatted and set just when the second
        // changes.
        if (timeLeft != _shownTimeLeft)
        {
            _shownTimeLeft = timeLeft;
            seasonDurationText.Text = timeLeft == 0 ? "SEASON FINISHED" : "ENDS IN: " + TimerUtility.FullTimerText(timeLeft);
        }
    }

    private void ShowRows(LeaderboardSeasonModel season, ILeaderboardPopupDelegate rules)
    {
        var playerContainer = playersScrollView.Content;
        // Show runs again on each refresh, so the old rows and lines have to go first.
        playerContainer.DestroyChildren();
        var metricIcon = Leaderboards.GetMetricSprite(season.metric);
        foreach (var (place, score) in season.Standings.Index())
        {
            var row = playerContainer.AddView(new LeaderboardPlayerRowView());
            // The place counts from zero in the order of Standings, and serves both for the reward
            // and for the row's number.
            row.Setup(score, metricIcon, rules.GetReward(season.rank, place, season.Size)?.art.icon, place);
            // Each pass of the loop has its own score, so each handler keeps the player of its
            // row.
            row.button.onClick += () => HandleRowClick(season, score);
        }

        if (rules.IsLeagues())
        {
            // The lines go in after the rows, because their positions are counted in rows.
            InsertDividers(playerContainer, season, rules);
        }
    }

    /// <summary>Nobody drops out of the lowest league or rises out of the highest.</summary>
    private static void InsertDividers(Node rows, LeaderboardSeasonModel season, ILeaderboardPopupDelegate rules)
    {
        var zones = Enumerable.Range(0, season.Size).Select(place => rules.GetZone(season.rank, place, season.Size)).ToList();
        // With the promoted places at the top, their count is also the index just below them. If
        // places 0 to 4 of 20 rise and 15 to 19 drop, the lower line goes in at 15 and the upper
        // at 5, which moves the lower to 16.
        int promoted = zones.Count(zone => zone == LeaderboardState.Zone.PROMOTION);
        // This is -1 when no place is demoted, which fails the test below, so no line is drawn.
        int firstDemoted = zones.IndexOf(LeaderboardState.Zone.DEMOTION);

        // The lower one goes in first, while a place is still an index among the children.
        if (season.rank > 0 && firstDemoted > promoted)
        {
            rows.AddChild(ZoneDivider("RELEGATION ZONE", Art.art.downArrowIcon, Palette.Red)).SiblingIndex = firstDemoted;
        }

        // Ranks count from zero, so of 8 leagues the highest is 7 and gets no promotion line.
        if (season.rank < Leaderboards.GetLeagues(season.category).Count - 1)
        {
            rows.AddChild(ZoneDivider("PROMOTION ZONE", Art.art.upArrowIcon, Palette.Green)).SiblingIndex = promoted;
        }
    }
}
