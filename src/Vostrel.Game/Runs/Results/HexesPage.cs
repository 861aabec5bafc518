/*
 * Reports the hexes of a run as a total, as captured and as revisited, with a GainView for each
 * track that they advance and a row for each kind of visit. Setup takes the counts from the run's
 * economy and hands each gain its own progression built from the same run. It writes to elements
 * that BuildCards creates, so those have to exist first.
 */
namespace Vostrel.Game.Runs.Results;

/// <summary>The land that a run won, how far that brings the player, and what was found there.</summary>
public sealed class HexesPage : ResultPage
{
    private readonly GainView capturedGain = new("EMPIRE", "hexIcon", Palette.Green);
    private readonly GainView experienceGain = new("EXPERIENCE", "experience", Palette.Blue);
    private readonly GainView populationSection = new("POPULATION", "popIcon", Palette.Coin);
    private Label hexSectionTotalText = null!;
    private Label hexSectionCapturedText = null!;
    private Label hexSectionRevisitedText = null!;
    private Element hexContainer = null!;

    public override void Setup(RunSummaryModel run)
    {
        var economy = run.GetEconomy();
        int captured = economy.GetCapturedHexCount();
        int revisited = economy.GetRevisitedHexCount(ignoreHexCooldown: true);
        // True only for a single revisited hex that drops out once cooldowns count: 1 and 0 add
        // the note, while 2 and 0 do not, as its wording is for one hex.
        bool recharging = revisited == 1 && economy.GetRevisitedHexCount(ignoreHexCooldown: false) == 0;
        hexSectionTotalText.Text = $"{run.hexCount} TOTAL";
        hexSectionCapturedText.Text = $"{captured} CAPTURED";
        hexSectionRevisitedText.Text = $"{revisited} REVISITED " + (recharging ? "\n(hex under cooldown)" : "");
        capturedGain.Setup($"+{captured}", new HexTrackProgression(run));
        experienceGain.Setup($"+{economy.GetExperienceGain()}", new ExpTrackProgression(run));
        populationSection.Setup("+" + PopulationTextUtility.F(economy.GetPopulationGain()), new PopulationTrackProgression(run));
        populationSection.Active = false;

        foreach (var (count, name, icon) in economy.GetVisitStat())
            hexContainer.Add(new PostRunHexView(icon, $"{count} {name}"));
        // BuildCards gives this card no children, so their number here is that of the visit rows,
        // and without any the card is hidden.
        hexContainer.Active = hexContainer.Children.Count > 0;
    }

    protected override Node[] BuildCards() =>
    [
        Headline("hexIcon", out hexSectionTotalText),
        new Card(spacing: 8) { (hexSectionCapturedText = new Label(TextStyle.Heading)), capturedGain, experienceGain },
        new Card(spacing: 8) { (hexSectionRevisitedText = new Paragraph(style: TextStyle.Heading)), populationSection },
        hexContainer = new Card(),
    ];
}
