namespace Vostrel.Game.UI.Screens;

/// <summary>Runs the automatic screens of the map one at a time, in a fixed order, and never while the player is busy.</summary>
public sealed class ScreenManager : VostrelObject
{
    private const float START_DELAY = 0.5f;
    private const float GAP = 0.1f;

    /// <summary>Seconds of peace that a screen of low priority waits for.</summary>
    private const int LOW_PRIORITY_PAUSE = 90;

    private static int lastLowPriorityDate;

    private readonly IScreenManagerDelegate _delegate;
    private readonly IReadOnlyList<UIScreen> _startScreens;
    private readonly IReadOnlyList<PeriodUIScreen> _periodScreens;
    private Routine? _routine;

    public ScreenManager(MainController main, IScreenManagerDelegate owner) : this(owner, DefineScreens(main))
    {
    }

    /// <summary>A periodic screen is offered again and again; any other only once, when the queue starts.</summary>
    public ScreenManager(IScreenManagerDelegate owner, IReadOnlyList<UIScreen> screens)
    {
        _delegate = owner;
        _startScreens = [.. screens.Where(screen => screen is not PeriodUIScreen)];
        _periodScreens = [.. screens.OfType<PeriodUIScreen>()];
    }

    /// <summary>True until the start screens have had their first turn since the app started.</summary>
    public static bool isOpening { get; private set; } = true;

    /// <summary>A screen is running.</summary>
    public bool ScreenLock { get; private set; }

    public void OnStart() => _routine = StartRoutine(Routine());

    public void OnEnd()
    {
        StopRoutine(_routine);
        _routine = null;

        foreach (var screen in _startScreens.Concat(_periodScreens))
        {
            screen.Dispose();
        }
    }

    /// <summary>The player is busy, and no screen may start.</summary>
    public bool ScreenLocked() =>
        _delegate.IsInTutorial() || uiManager.showingAnyPopup || state.uiState.HasSelected || state.uiState.overlay != Overlay.NONE;

    private static UIScreen[] DefineScreens(MainController main) =>
    [
        new ChurnPreventionGiftScreen(),
        new ReleaseNotesScreen(),
        new DailyBonusScreen(),

        new VersionOutOfDateScreen(),
        new ExternalRunScreen(main),
        new PushNotificationScreen(),
        new ReconnectScreen(),
        new LevelUpScreen(),
        new SurveyPromptScreen(),
        new PackOfferScreen(),
        new RequestNotificationPermissionScreen(),
        new RateAppScreen(),
        new SubscriptionOfferScreen(),
        new ServerDownScreen(),
    ];

    private IEnumerator Routine()
    {
        yield return Wait.Until(() => state.Initialized && mainManager.IsInitialized);
        yield return Wait.Seconds(START_DELAY);

        foreach (var screen in _startScreens)
        {
            while (ScreenLocked())
            {
                yield return null;
            }

            bool qualifies = !screen.LowPriority() || seconds - lastLowPriorityDate > LOW_PRIORITY_PAUSE;
            if (qualifies && screen.Show(isOpening))
            {
                yield return Run(screen);
            }
        }

        isOpening = false;
        yield return OfferPeriodScreens();
    }

    private IEnumerator OfferPeriodScreens()
    {
        while (true)
        {
            foreach (var screen in _periodScreens)
            {
                while (ScreenLocked())
                {
                    yield return null;
                }

                if (screen.PeriodOver() && screen.Show(isOpening: false))
                {
                    screen.ResetTime();
                    yield return Run(screen);
                }
            }

            yield return Wait.Seconds(GAP);
        }
    }

    private IEnumerator Run(UIScreen screen)
    {
        ScreenLock = true;
        yield return screen.Run();
        lastLowPriorityDate = seconds;
        ScreenLock = false;
        yield return Wait.Seconds(GAP);
    }
}
