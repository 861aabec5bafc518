namespace Vostrel.Game.Runs.Figures;

/// <summary>A bar for each whole kilometre or mile of a run, with the fastest and the slowest picked out.</summary>
public sealed class SplitListView : VostrelBehaviour
{
    /// <summary>Seconds in which the bars fill.</summary>
    private const float ANIMATION_DURATION = 2;

    private static readonly Color shortestSplitColor = Palette.Green;
    private static readonly Color longestSplitColor = Palette.Red;
    private static readonly Color regularSplitColor = Palette.Blue;

    private const float ROW_SPACING = 4;

    private Element splitHeader = null!;
    private Element splitContainer = null!;
    private Element noSplits = null!;

    /// <summary>Rows added in one frame: a long run's thousand splits come over several.</summary>
    private const int ROWS_PER_FRAME = 100;

    /// <summary>What a row adds to the heap, roughly.</summary>
    private const int ROW_BYTES = 8_000;

    private IEnumerator? _filling;

    /// <param name="laidOut">Called once the first rows are in, which may be a frame or more later for a long run.</param>
    public void SetupSplits(RunSummaryModel run, Action? laidOut = null)
    {
        EndRoutine(_filling);
        splitContainer.DestroyChildren();
        var (track, imperial) = (run.path, state.accountState.UseImperial());
        RunRoutine(_filling = Fill(new Job<List<int>>(() => SplitUtility.Calculate(track, imperial)), laidOut));
    }

    /// <summary>Splits a long track on the worker, and adds its rows a few at a time.</summary>
    private IEnumerator Fill(Job<List<int>> calculation, Action? laidOut)
    {
        if (!calculation.IsDone)
            yield return calculation;

        var splits = calculation.Finish();
        splitHeader.Active = splitContainer.Active = splits.Count > 0;
        noSplits.Active = splits.Count == 0;
        if (splits.Count > 0)
        {
            // Loops rather than queries over the numbers, whose code would be compiled at its first call, in the frame that
            // first shows the splits.
            var (shortest, longest) = (0, 0);
            for (int i = 1; i < splits.Count; i++)
            {
                shortest = splits[i] < splits[shortest] ? i : shortest;
                longest = splits[i] > splits[longest] ? i : longest;
            }

            for (int i = 0; i < splits.Count; i++)
            {
                int split = splits[i];
                if (i > 0 && i % ROWS_PER_FRAME == 0)
                {
                    laidOut?.Invoke();
                    laidOut = null;
                    yield return null;
                }

                var color = i == shortest ? shortestSplitColor : i == longest ? longestSplitColor : regularSplitColor;
                float ratio = (float)split / Math.Max(1, splits[longest]);
                HeapPacer.Made(ROW_BYTES);
                splitContainer.AddView(new PostRunSplitView()).Setup(i + 1, ratio, RunUtility.TimeToPace(split), ANIMATION_DURATION, color);
            }
        }

        laidOut?.Invoke();
    }

    /// <summary>
    /// The height of the whole list when it has no more rows than these; otherwise the height down to the gap under the
    /// last of them, so that a window of this height ends between two rows.
    /// </summary>
    public float HeightDownTo(int rows, float width)
    {
        var card = this.Element;
        float whole = card.Measure(width).Y;
        var hidden = splitContainer.Children.OfType<Element>().Where(row => row.Active).Skip(rows).ToList();
        return hidden.Count == 0
            ? whole
            : whole - card.Padding.Bottom - hidden.Sum(row => row.Measure(width).Y + ROW_SPACING) + ROW_SPACING / 2;
    }

    protected override Node Build() => new Card
    {
        (splitHeader = new Row
        {
            new KMorMileText().Element.Sized(PostRunSplitView.NUMBER_WIDTH, null),
            new Label("SPLITS", TextStyle.Strong).Growing(),
            new Label("PACE", TextStyle.Caption) { Width = PostRunSplitView.PACE_WIDTH },
        }),
        (splitContainer = new Column(spacing: ROW_SPACING)),
        (noSplits = new Paragraph("No splits to show", TextStyle.Caption)),
    };
}
