/*
 * Shows either a card with one row for each generator in the run's economy or, when there are
 * none, a notice on how to get them. BuildCards creates the elements that Setup fills, so it has
 * to run first.
 */
namespace Vostrel.Game.Runs.Results;

/// <summary>The generators that a run passed.</summary>
public sealed class BoostedPage : ResultPage
{
    private Label boostedSectionTotal = null!;
    private Element boostedContainer = null!;
    private Element nonBoosted = null!;

    public override void Setup(RunSummaryModel run)
    {
        var generators = run.GetEconomy().GetGenerators();
        boostedSectionTotal.Text = $"{generators.Count} BOOSTED";
        foreach (var (info, _) in generators)
            boostedContainer.Add(new PostRunBoostedRowView(info.GetSprite(0), info.name));
        // The card and the notice test the same count in opposite ways, so exactly one of them is
        // active.
        boostedContainer.Active = generators.Count > 0;
        nonBoosted.Active = generators.Count == 0;
    }

    protected override Node[] BuildCards() =>
    [
        Headline("boltIcon", out boostedSectionTotal),
        boostedContainer = new Card(),
        nonBoosted = Notice("settlementHelp", new Paragraph("Pass your own buildings on your way, and they will work faster.")),
    ];
}
