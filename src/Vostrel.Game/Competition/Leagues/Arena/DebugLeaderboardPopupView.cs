/*
 * Lays out the sheet whose labels and buttons DebugLeaderboardPopupController fills and wires
 * through the public fields. Build assigns those fields, so they are null until it has run.
 */
namespace Vostrel.Game.Competition.Leagues.Arena;

/// <summary>The raw fields and rows of a leaderboard season, for testers.</summary>
public sealed class DebugLeaderboardPopupView : PopupView
{
    public HeaderButton closeButton = null!;
    /// <summary>
    /// The controller switches previous, next and claim on or off for each season it shows; with no
    /// season they stay as they were.
    /// </summary>
    public HeaderButton previousButton = null!;
    public HeaderButton nextButton = null!;
    public HeaderButton claimButton = null!;
    public HeaderButton refreshButton = null!;
    public Label categoryText = null!;
    public Label metricText = null!;
    public Label rankText = null!;
    public Label timeLeftText = null!;
    public Label scores = null!;
    /// <summary>
    /// Set once as the popup opens, so logging in or out meanwhile doesn't change it.
    /// </summary>
    public Label loggedOffGO = null!;

    public override PopupController CreateController() => new DebugLeaderboardPopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (true, true);

    /// <summary>
    /// The dashes and "No season" are what an empty list leaves on screen, as the controller writes
    /// to these labels only when it has a season.
    /// </summary>
    protected override Node Build() => new Sheet("DEBUG LEADERBOARD", spacing: 4)
    {
        (loggedOffGO = new Label("Not logged in", TextStyle.Heading with { Color = Palette.Red })),
        (categoryText = Line("Category: -")),
        (metricText = Line("Metric: -")),
        (rankText = Line("Rank: -")),
        (timeLeftText = Line("Time left: -")),
        new Divider(),
        new ScrollView { (scores = new Paragraph("No season", align: Align.Start) { Plain = true }) },
        new Row(justify: Align.Stretch)
        {
            (previousButton = new HeaderButton("PREVIOUS", Palette.Timber)),
            (nextButton = new HeaderButton("NEXT", Palette.Timber)),
        },
        new Row(justify: Align.Stretch)
        {
            (refreshButton = new HeaderButton("REFRESH", Palette.Blue)),
            (claimButton = new HeaderButton("CLAIM", Palette.Green)),
        },
        (closeButton = new CloseButton()),
    };

    private static Label Line(string text) => new(text, TextStyle.Strong, Align.Start) { Plain = true };
}
