/*
 * Starting the page queues the runs, newest first, and ListMore turns them into rows in batches,
 * at the start and then from OnFrame as scrolling nears the end. A tapped row raises onRunClick,
 * which RunHistoryRootController answers by getting the track and calling SwitchToRunInspector.
 * The list and the inspector share one frame, and ShowPart swaps them. Instance links the page to
 * that mode: it is set before the mode starts and cleared by LeaveMode.
 */
namespace Vostrel.Game.Runs.History;

/// <summary>The settings page that lists past activities by month, and shows one of them over the map.</summary>
public sealed class RunHistoryPageView : SettingsPageView
{
    private const string TITLE = "RUNS";

    /// <summary>Rows are made as the list is scrolled, so that a long history opens as quickly as a short one.</summary>
    private const int ROWS_AT_A_TIME = 20;

    private const float LOOK_AHEAD = 300;

    private SettingsPageFrame frame = null!;
    private ScrollView historyContainer = null!;
    private Element noRunLabel = null!;
    private RunStatView _runStatView = null!;
    private Queue<RunSummaryModel> _unlisted = new();
    /// <summary>
    /// The DateToYearAndMonth of the last heading added. No date gives its initial 0, so the first
    /// run gets a heading.
    /// </summary>
    private int _lastMonth;
    private bool _showHistory;

    public event Action<RunSummaryModel>? onRunClick;

    /// <summary>The page that was started last.</summary>
    public static RunHistoryPageView? Instance { get; private set; }

    public static string GetRunDate(RunSummaryModel run) => $"{LocalStart(run):ddd, dd MMM AT hh:mmtt}".ToUpperInvariant();

    /// <summary>
    /// Gives each month its own number, rising by one even across a year's end: December 2023 is
    /// 24288 and January 2024 is 24289.
    /// </summary>
    public static int DateToYearAndMonth(DateTime date) => date.Year * 12 + date.Month;

    public void SwitchToRunHistory() => ShowPart(list: true, TITLE);

    public void SwitchToRunInspector(RunSummaryModel run)
    {
        // The controller calls this once the track is there, possibly frames after the tap, when
        // the page may be gone.
        if (IsDestroyed)
            return;

        VibrationManager.Haptic(HapticType.MediumImpact);
        ShowPart(list: false, GetRunDate(run));
        _runStatView.Setup(run);
    }

    protected override Node Build() => frame = new SettingsPageFrame(TITLE, HandleBackClick)
    {
        (noRunLabel = new Column(spacing: 12, justify: Align.Center)
        {
            new Picture(SpriteLibrary.Get("historyIcon"), 96),
            new Paragraph("No activities yet", TextStyle.Heading),
            new Paragraph("Go out and capture some land, and it will be written down here."),
        }.Growing().Padded(16)),
        (historyContainer = new ScrollView(spacing: 4)),
    };

    protected override void OnPageStart()
    {
        _runStatView = store.runStats.Instantiate();
        _runStatView.Node.SetParent(frame);
        _unlisted = new(state.runHistoryState.GetRuns().OrderByDescending(run => run.startDate));
        // Must come before ListMore, which empties the queue of a short history and would make it
        // look like no history.
        noRunLabel.Active = _unlisted.Count == 0;
        ListMore();
        frame.CloseButton.onClick += LeaveMode;
        SwitchToRunHistory();

        // Set before the mode is switched, since the controller's OnStart reads it to subscribe to
        // onRunClick.
        Instance = this;
        uiManager.SwitchMode<RunHistoryRootController>();
        uiManager.popup.HidePanel();
        Analytics.TrackScreen("Runs");
    }

    /// <summary>Another popup may push this one out, and the mode has no controls of its own to be left by.</summary>
    protected override void OnPageEnd()
    {
        if (state.Initialized)
            LeaveMode();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // With a Range of 1000, an Offset of 750 leaves 250, under 300, so one more batch is added
        // this frame. The hidden list adds none.
        if (_unlisted.Count > 0 && _showHistory && historyContainer.Range - historyContainer.Offset < LOOK_AHEAD)
            ListMore();
    }

    private static DateTime LocalStart(RunSummaryModel run) => WallClock.ToLocal(run.startDate).DateTime;

    private void ListMore()
    {
        // The count is tested before the dequeue, so no run is taken without getting a row: 45
        // runs come as 20, 20 and 5.
        for (int i = 0; i < ROWS_AT_A_TIME && _unlisted.TryDequeue(out var run); i++)
        {
            // Comparing with the last heading alone is enough because the queue is sorted by
            // start.
            if (DateToYearAndMonth(LocalStart(run)) != _lastMonth)
                AddMonth(LocalStart(run));
            AddRun(run);
        }
    }

    private void AddMonth(DateTime date)
    {
        _lastMonth = DateToYearAndMonth(date);
        historyContainer.AddView(new MonthRowView()).text.Text = $"{date:MMMM yyyy}".ToUpperInvariant();
    }

    private void AddRun(RunSummaryModel run)
    {
        var row = historyContainer.AddView(new RunRowView(run.activityType));
        row.dateText.Text = GetRunDate(run);
        row.hexText.Text = $"{run.hexCount}";
        row.distanceText.Text = run.DistanceText(state.accountState.UseImperial());
        row.button.onClick += () => onRunClick?.Invoke(run);
    }

    private void ShowPart(bool list, string title)
    {
        // While a run is inspected the frame lets the pointer through and turns clear, leaving the
        // map visible and usable.
        _showHistory = frame.Body.Active = frame.BlocksPointer = list;
        _runStatView.Active = !list;
        frame.Color = list ? Palette.Parchment : Color.Clear;
        frame.Title.Text = title;
    }

    private void HandleBackClick()
    {
        if (!_showHistory)
        {
            SwitchToRunHistory();
            return;
        }

        LeaveMode();
        SignalDone();
    }

    private void LeaveMode()
    {
        // Reached from the close button, the back button and the page's end, so only the first
        // call switches the mode, and a page that is no longer the current one leaves it alone.
        if (Instance != this)
            return;

        Instance = null;
        uiManager.SwitchMode<NormalRootController>();
    }
}
