using System.Globalization;

namespace Vostrel.Game.Frame.Startup;

/// <summary>Starts the game, owns the managers and ticks them, and saves when the app pauses or quits.</summary>
/// <remarks>Routines hosted here survive a player reset; those on <see cref="Context"/> do not.</remarks>
public sealed class MainManager : Component
{
    private const int TARGET_FRAME_RATE = 60;
    private const float CANVAS_HEIGHT = 600;
    private const float TALL_CANVAS_HEIGHT = 800;

    /// <summary>
    /// A tall screen's canvas is as wide as 360 units where a 9:16 one is 337.5, so that each unit is drawn smaller on a screen of
    /// the same width; text is drawn larger by as much, and reads at the size that it has at 9:16.
    /// </summary>
    private const float TALL_TEXT_SCALE = TALL_CANVAS_HEIGHT * 9 / 20 / (CANVAS_HEIGHT * 9 / 16);
    private const float READY_DELAY = 0.1f;
    private const float LOADING_SCREEN_LINGER = 2f;
    private const string WATCH_MESSAGE_PREFIX = "message from watch:";

    public BuildType BuildType = BuildType.RELEASE;

    /// <summary>The built-in balancing data, as JSON.</summary>
    public string balancing = "";

    public GameDesign gameDesign = null!;
    public Art art = null!;
    public Colors color = null!;
    public Audios audios = null!;

    public bool simulateLackOfLocation;

    /// <summary>What the test location source walks, and at how many metres a second.</summary>
    public PathInfo currentPath = new() { path = [new(14.3f, 48.1f, 0), new(14.3f, 48.11f, 1100), new(14.3f, 48.1f, 2200)] };

    public float simulatedRunSpeed = 3;

    public BalancingManager _balancingManager = null!;
    public FacebookManager _facebookManager = null!;
    private LocationManager _locationManager = null!;
    private UIManager _uiManager = null!;
    private StateManager _stateManager = null!;
    private ClockManager _clockManager = null!;
    private NotificationManager _notificationManager = null!;
    private WatchManager _watchManager = null!;
    private IAPManager _iapManager = null!;
    private OSMManager _osmManager = null!;
    private ShareManager _shareManager = null!;
    private AudioManager _audioManager = null!;

    private BaseManager[]? _managers;
    private BaseManager[] _tickedManagers = [];
    private int _currentInitializingManager;
    private bool _isReadyToInitialize;
    private bool _isInitializingAManager;

    /// <summary>The frame in which the last manager started; the next one waits for a later frame, however soon it is ready.</summary>
    private int _lastStartFrame = -1;
    private bool _isReady;
    private bool _isInitialized;
    private PreGameView? _preGameView;

    /// <summary>Kept after the game starts: it lingers and fades for a while yet, over everything.</summary>
    private PreGameView? _loadingScreen;

    public static MainManager instance { get; private set; } = null!;

    public static LocationManager locationManager => instance._locationManager;
    public static UIManager uiManager => instance._uiManager;
    public static StateManager stateManager => instance._stateManager;
    public static ClockManager clockManager => instance._clockManager;
    public static NotificationManager notificationManager => instance._notificationManager;
    public static WatchManager watchManager => instance._watchManager;
    public static IAPManager iapManager => instance._iapManager;
    public static OSMManager osmManager => instance._osmManager;
    public static ShareManager shareManager => instance._shareManager;
    public static AudioManager audioManager => instance._audioManager;

    /// <summary>The loading screen has let the game start.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The loading screen still covers the game, fading or not.</summary>
    public bool LoadingScreenShown => _loadingScreen?.IsDestroyed == false;

    /// <summary>The share of the managers that are ready, from 0 to 1.</summary>
    public float InitializationProgress =>
        _managers is null ? (_isReady ? 1f : 0f) : (float)_currentInitializingManager / _managers.Length;

    public static IEnumerator DoAfterDelayEnumerator(float delay, Action callback)
    {
        yield return Wait.Seconds(delay);
        callback();
    }

    /// <summary>Moves the app to the background; it keeps running.</summary>
    public static void Quit() => AppWindow.Minimize();

    /// <summary>Takes a text message from the device's side of the app.</summary>
    public void NativeMessageReceived(string message)
    {
        if (_isReady && message.StartsWith(WATCH_MESSAGE_PREFIX, StringComparison.Ordinal))
        {
            _watchManager.MessageReceived(message[WATCH_MESSAGE_PREFIX.Length..]);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        Consts.Initialize(BuildType, VersionModel.GetCurrentVersion());
        Context.Generate();
        WatchConnector.Initialize();
        GameHost.Current.TargetFrameRate = TARGET_FRAME_RATE;
        FitCanvasToScreen();

        Node.GetComponent<TemplateStore>()!.Initialize();
        SpriteLoader.Validate();
        HexGridMath.Initialize();
        Audios.audios = audios;

        ConnectivityTester.Start();
        AdManager.Initialize();
        InitializeAttribution();
        _preGameView = _loadingScreen = GameHost.Current.Root.Find("PreGameScreen")!.GetComponent<PreGameView>();

        if (Consts.DEBUG)
        {
            OpeningDebugConsoleView.Show(StartWithDebugOptions);
        }
        else
        {
            FirebaseManager.Init(Initialize);
        }
    }

    protected override void OnFrame()
    {
        FitCanvasToScreen();
        if (_isReady)
        {
            foreach (var manager in _tickedManagers)
            {
                manager.Update();
            }
        }
        else if (_isReadyToInitialize && !_isInitializingAManager && GameTime.FrameCount > _lastStartFrame)
        {
            _currentInitializingManager++;
            InitNext();
        }
    }

    protected override void OnLateFrame()
    {
        if (_isReady)
        {
            stateManager.LateUpdate();
        }
    }

    protected override void OnPause(bool paused)
    {
        SaveEverything();
        if (!paused)
        {
            _stateManager?.externalRunState?.RequireHardSync();
        }
    }

    protected override void OnQuit()
    {
        OwedGrant.SettleAll();
        SaveEverything();
    }

    /// <summary>A window, unlike a phone, can change its shape while the game runs.</summary>
    private static void FitCanvasToScreen()
    {
        bool tall = IPhoneXUtility.IsTallScreen();
        var height = tall ? TALL_CANVAS_HEIGHT : CANVAS_HEIGHT;
        if (Screen.CanvasHeight != height)
        {
            Screen.CanvasHeight = height;
            Screen.TextScale = tall ? TALL_TEXT_SCALE : 1;
        }
    }

    private static void InitializeAttribution() => Services.Get<IAttributionService>().Start(Settings.Get("Attribution:Key") ?? "");

    private static string SessionString(int count) => count.ToString("D5", CultureInfo.InvariantCulture);

    private void StartWithDebugOptions(DebugModel options)
    {
        DebugModel.model = options;
        FirebaseManager.Init(Initialize);
    }

    private void Initialize()
    {
        _balancingManager = new BalancingManager();
        _clockManager = new ClockManager();
        _notificationManager = new NotificationManager();
        _stateManager = new StateManager();
        _facebookManager = new FacebookManager();
        _locationManager = new LocationManager();
        _uiManager = new UIManager();
        _watchManager = new WatchManager();
        _iapManager = new IAPManager();
        _osmManager = new OSMManager();
        _shareManager = new ShareManager();
        _audioManager = new AudioManager();

        // The states need the catalogue tables that balancing builds; every manager after them may rely on loaded states.
        _managers =
        [
            _clockManager, _audioManager, _locationManager, _balancingManager, _facebookManager, _notificationManager,
            _stateManager, _iapManager, _uiManager, _watchManager, _osmManager, _shareManager,
        ];
        _tickedManagers =
        [
            _facebookManager, _locationManager, _stateManager, _uiManager, _clockManager,
            _notificationManager, _watchManager, _iapManager, _osmManager, _shareManager,
        ];

        _isReadyToInitialize = true;
        InitNext();
    }

    private void InitNext()
    {
        if (_currentInitializingManager < _managers!.Length)
        {
            _isInitializingAManager = true;
            _lastStartFrame = GameTime.FrameCount;
            _managers[_currentInitializingManager].Init(() => _isInitializingAManager = false);
            return;
        }

        RunRoutine(DoAfterDelayEnumerator(READY_DELAY, () => _preGameView!.WaitForReady(StartGame)));
        _managers = null;
        _isReady = true;
        Log.Info("[MainManager] Initialization finished");
    }

    private void StartGame()
    {
        Analytics.Track("Open");
        Analytics.TrackScreen("Map");
        Analytics.Track("fb_mobile_activate_app");

        var session = LocalSave.save.GetInt(LocalSave.SESSION_COUNT) + 1;
        Analytics.SetUserProperty("Session_Number", SessionString(session));
        LocalSave.save.SetInt(LocalSave.SESSION_COUNT, session);

        _isInitialized = true;

        // Beside the loading screen's linger, so that the first past run that the player opens is not kept waiting.
        ReplayCompilation.Start();
        RunRoutine(DoAfterDelayEnumerator(Consts.RELEASE ? LOADING_SCREEN_LINGER : 0f, RemoveLoadingScreen));
    }

    private void RemoveLoadingScreen()
    {
        _preGameView!.Remove(fadeOut: Consts.RELEASE);
        _preGameView = null;
    }

    private void SaveEverything()
    {
        if (_isReady)
        {
            _stateManager.Save(saveHeavy: true);
        }
    }
}
