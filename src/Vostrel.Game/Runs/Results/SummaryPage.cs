/*
 * Sums up a run on cards that double as buttons. BuildCards creates the cards and assigns the
 * labels, and Setup later writes the run's numbers into them, so the cards must be built first.
 * The page does not navigate by itself: Link uses the page value only to name a button, and
 * PostActivityView subscribes to the four public buttons to change the page.
 */
using Page = Vostrel.Game.Runs.Results.PostActivityView.Page;

namespace Vostrel.Game.Runs.Results;

/// <summary>The totals of a run, each on a button that opens its page.</summary>
public sealed class SummaryPage : ResultPage
{
    /// <summary>
    /// These are null until BuildCards has run, so click handlers can be added only after that.
    /// </summary>
    public HeaderButton boostedButton = null!;
    public HeaderButton hexButton = null!;
    public HeaderButton castleButton = null!;
    public HeaderButton activityButton = null!;

    /// <summary>
    /// Sits inside the activity button, so the run's figures themselves form the card that opens
    /// the activity page.
    /// </summary>
    private readonly RunFiguresView figures = new(showsCalories: false);
    private Element cheatBanner = null!;
    private Label hexTotal = null!;
    private Label hexCaptured = null!;
    private Label hexRevisited = null!;
    private Label boostedTotalText = null!;
    private Label castleTotal = null!;
    private IconLabel xpTotal = null!;
    private IconLabel populationTotal = null!;

    /// <summary>The population as a whole, which the summary keeps hidden: a run shows what it gained.</summary>
    private IconLabel populationSummary = null!;

    /// <summary>
    /// Only writes texts and the banner's visibility, so calling it again replaces the earlier
    /// numbers.
    /// </summary>
    public override void Setup(RunSummaryModel run)
    {
        var economy = run.GetEconomy();
        cheatBanner.Active = run.isCheating;
        boostedTotalText.Text = $"{economy.GetGenerators().Count} BOOSTED";
        // This total comes from the run itself, while the captured and revisited counts below come
        // from its economy; nothing here makes the two add up.
        hexTotal.Text = $"{run.hexCount} HEXES";
        hexCaptured.Text = $"{economy.GetCapturedHexCount()} HEXES CAPTURED";
        hexRevisited.Text = $"{economy.GetRevisitedHexCount(ignoreHexCooldown: true)} HEXES REVISITED";
        xpTotal.Label.Text = $"+{economy.GetExperienceGain()}";
        // Population goes through its own formatter, as in PopulationTrackProgression, whereas
        // experience is printed as a plain number.
        populationTotal.Label.Text = "+" + PopulationTextUtility.F(economy.GetPopulationGain());
        castleTotal.Text = $"{economy.GetCastleCount()} TOTAL";
        figures.Setup(run);
    }

    /// <summary>
    /// The order of the array is the order of the cards. Each assignment inside it keeps a
    /// reference that Setup or PostActivityView needs later.
    /// </summary>
    protected override Node[] BuildCards() =>
    [
        cheatBanner = new TransportNotice(),
        hexButton = Link(Page.HEXES, new Row
        {
            new Picture(store.hexIcon, 64),
            new Column(spacing: 2, Align.Start)
            {
                (hexTotal = new Label(TextStyle.Display with { Size = 22 })),
                (hexCaptured = new Label(TextStyle.Strong with { Color = Palette.Green.Darker(0.2f) })),
                (hexRevisited = new Label(TextStyle.Strong with { Color = Palette.FadedInk })),
                new Row(spacing: 16)
                {
                    (xpTotal = new IconLabel(Art.art.experience)),
                    (populationTotal = new IconLabel(SpriteLibrary.Get("popIcon"))),
                },
                (populationSummary = new IconLabel(SpriteLibrary.Get("popIcon")).Hidden()),
            }.Growing(),
        }),
        activityButton = Link(Page.ACTIVITY, figures.Element),
        boostedButton = Link(Page.BOOSTED, Total("boltIcon", "BUILDINGS", out boostedTotalText)),
        castleButton = Link(Page.CASTLES, Total("castleIcon", "CASTLES", out castleTotal)),
    ];

    /// <summary>
    /// Hands the figure's label out so that the row can be built within the card expression and
    /// filled later: with 3 generators, Setup makes it read "3 BOOSTED" above the caption
    /// BUILDINGS.
    /// </summary>
    private static Row Total(string icon, string name, out Label total) =>
    [
        new Picture(SpriteLibrary.Get(icon), 32),
        new Column(spacing: 0, Align.Start) { (total = new Label(TextStyle.Heading)), new Label(name, TextStyle.Caption) }.Growing(),
    ];

    /// <summary>A card that the result pages make into the way to the page named.</summary>
    private static HeaderButton Link(Page page, Element content) => new HeaderButton(Palette.Paper)
    {
        content.Growing().Margined((0, 6)),
        new Picture(SpriteLibrary.Get("nextIcon"), 14) { Color = Palette.Stone },
    }.Named($"{page} page");
}
