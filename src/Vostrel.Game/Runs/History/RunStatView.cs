namespace Vostrel.Game.Runs.History;

/// <summary>The figures and splits of a past activity, in a panel under its track.</summary>
public sealed class RunStatView : VostrelBehaviour
{
    private readonly RunFiguresView figures = new(showsCalories: true);
    private readonly SplitListView splits = new();
    private Element cheatGO = null!;

    public void Setup(RunSummaryModel run)
    {
        cheatGO.Active = run.isCheating;
        figures.Setup(run);
        splits.SetupSplits(run);
    }

    protected override Node Build() => new Box(Palette.Parchment, Sheet.Radius, Corners.Top) { CastsShadow = true }
        .Holding(new Column { figures, new ScrollView { MaxHeight = 112 }.Holding(cheatGO = new TransportNotice(), splits.Node) })
        .Padded(12)
        .DockedBottom();
}
