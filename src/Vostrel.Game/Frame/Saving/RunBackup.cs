namespace Vostrel.Game.Frame.Saving;

/// <summary>The cache of the run in progress, which is written every few seconds for hours.</summary>
/// <remarks>
/// A track only grows, so each full page of it is written once, to an entry of its own, and the record keeps just the points
/// since. The last save of a marathon then costs about as much as the first.
/// </remarks>
internal sealed class RunBackup(string name, SaveStorage storage)
{
    private const int POINTS_PER_PAGE = 128;

    private readonly Serializer<RunInProgressModel> _record = new(name, storage);
    private RunInProgressModel? _pagedRun;
    private int _pageCount;

    public RunInProgressModel? Load()
    {
        var run = _record.GetSingleCache();
        run?.path = [.. StoredPages().SelectMany(page => page.GetSingleCache() ?? []), .. run.path ?? []];
        return run;
    }

    public void Save(RunInProgressModel run)
    {
        if (run != _pagedRun)
        {
            Clear();
            _pagedRun = run;
        }

        for (; _pageCount < run.path.Count / POINTS_PER_PAGE; _pageCount++)
        {
            Page(_pageCount).Cache(run.path.GetRange(_pageCount * POINTS_PER_PAGE, POINTS_PER_PAGE));
        }

        _record.Cache(run.WithoutFirstPoints(_pageCount * POINTS_PER_PAGE));
    }

    public void Clear()
    {
        foreach (var page in StoredPages())
        {
            page.ClearCache();
        }

        _record.ClearCache();
        (_pagedRun, _pageCount) = (null, 0);
    }

    private Serializer<List<RunPointModel>> Page(int index) => new($"{name} {index}", storage);

    private IEnumerable<Serializer<List<RunPointModel>>> StoredPages() =>
        Enumerable.InfiniteSequence(0, 1).Select(Page).TakeWhile(page => storage.Read(page.saveKey) != "");
}
