namespace Vostrel.Game.Runs.Results;

/// <summary>The figures of a run, and its splits.</summary>
public sealed class ActivityPage : ResultPage
{
    /// <summary>Filled each time that the page opens, so that its bars are seen to grow.</summary>
    public readonly SplitListView splits = new();

    private readonly RunFiguresView figures = new(showsCalories: true);

    public override void Setup(RunSummaryModel run) => figures.Setup(run);

    protected override Node[] BuildCards() => [new Card { figures }, splits.Node];
}
