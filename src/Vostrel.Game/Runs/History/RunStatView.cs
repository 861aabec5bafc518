namespace Vostrel.Game.Runs.History;

/// <summary>The figures and splits of a past activity, in a panel under its track.</summary>
public sealed class RunStatView : VostrelBehaviour
{
    /// <summary>Splits seen at once; the rest are scrolled to, and the window ends between two rows, never across one.</summary>
    private const int VISIBLE_SPLITS = 4;

    /// <summary>Around the figures and the splits, on every side.</summary>
    private const float SHEET_PADDING = 12;

    private readonly RunFiguresView figures = new(showsCalories: true);
    private readonly SplitListView splits = new();
    private Element cheatGO = null!;
    private ScrollView splitWindow = null!;

    public void Setup(RunSummaryModel run)
    {
        cheatGO.Active = run.isCheating;
        figures.Setup(run);
        splitWindow.Offset = 0;

        // The rows past the window's take no part in its height.
        splits.SetupSplits(run, () => splitWindow.MaxHeight = splits.HeightDownTo(VISIBLE_SPLITS, Screen.CanvasSize.X - (2 * SHEET_PADDING)));
    }

    protected override Node Build() => new Box(Palette.Parchment, Sheet.Radius, Corners.Top) { CastsShadow = true }
        .Holding(new Column
        {
            figures,
            (cheatGO = new TransportNotice()),
            (splitWindow = new ScrollView().Holding(splits.Node)),
        })
        .Padded(SHEET_PADDING)
        .DockedBottom();
}
