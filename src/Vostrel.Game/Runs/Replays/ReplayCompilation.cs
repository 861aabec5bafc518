namespace Vostrel.Game.Runs.Replays;

/// <summary>
/// The code that a past run opened from the history runs, compiled on a thread of its own once the game has started. The
/// tap that opens the first past run of a session called some ninety methods for the first time, in the frame that sets the
/// scene and the one after it, and compiling them took 40 ms there. Nothing here is called: the page and the replay run
/// as they always do, only without waiting for the compiler.
/// </summary>
public static class ReplayCompilation
{
    /// <summary>Once a process: compiled code stays for the life of the process, through every reset.</summary>
    private static readonly Lazy<Task<(int Methods, TimeSpan Took)>> Compiling =
        new(() => AheadCompiler.Start(nameof(ReplayCompilation), Types));

    /// <summary>Ends with the number of methods compiled and the time that it took.</summary>
    public static Task<(int Methods, TimeSpan Took)> Start() => Compiling.Value;

    /// <summary>In the order in which a tap on a past run first calls them.</summary>
    private static List<Type> Types()
    {
        Type[] first =
        [
            typeof(RunHistoryPageView), typeof(RunHistoryRootController), typeof(RunMapController), typeof(HexMapView),
            typeof(RunReplay), typeof(Job<(float, List<int>, Queue<RunHexModel>)>), typeof(CameraController),
            typeof(PlainViewPool), typeof(RunFlagView), typeof(TrailMarkerView), typeof(RunStatView), typeof(RunFiguresView),
            typeof(RunSummaryModel), typeof(RunUtility), typeof(CalorieUtility), typeof(SplitListView), typeof(Job<List<int>>),
            typeof(PostRunSplitView), typeof(KMorMileText), typeof(HeapPacer), typeof(DotGenerator), typeof(SplitIndicatorView),
            typeof(RunHeaderInReplayController), typeof(RunHeaderView), typeof(CastleClaimHandler), typeof(HexAppearance),
            typeof(SpinnerPopupView), typeof(SettingsPageView), typeof(TemplateStore), typeof(Queue<int>),
        ];

        // Then the rest of what the page, its figures and the replay are made of.
        string?[] around = [typeof(RunReplay).Namespace, typeof(RunHistoryPageView).Namespace, typeof(SplitListView).Namespace];
        return
        [
            .. first,
            .. typeof(RunReplay).Assembly.GetTypes().Where(type => around.Contains(type.Namespace) && !type.IsNested && !first.Contains(type)),
        ];
    }
}
