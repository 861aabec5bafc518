namespace Vostrel.Game.UI.Shell;

/// <summary>Keeps exactly one display mode running, and rebuilds the interface at every player reset.</summary>
public sealed class MainController : VostrelObject
{
    private const float ADVICE_POSITION = 60;

    private readonly TutorialManager tutorial;
    private readonly RootUIContainer rootUI;
    private RootUIController? rootController;

    public MainController()
    {
        rootUI = new RootUIContainer(uiManager.uiGO);
        tutorial = new TutorialManager(this, rootUI, rootController, rootUI.advisorController);
        state.onResetPlayerStart += HandleResetPlayerStart;
        state.onResetPlayerComplete += HandleResetPlayer;

        // The first load was over before the interface came up.
        HandleResetPlayer();
    }

    /// <summary>Changes only after the new mode's <see cref="RootUIController.OnStart"/>, which still sees the old one.</summary>
    public DisplayMode mode { get; private set; }

    public bool isInTutorial => tutorial.IsInTutorial;

    public bool tutorialAwaitsHexes => tutorial.AwaitsHexes;

    public string currentTutorial => tutorial.TutorialName;

    /// <summary>An automatic screen is running.</summary>
    public bool ScreenLock => rootController is NormalRootController { ScreenLock: true };

    /// <param name="force">Starts the mode anew when it is the current one.</param>
    public void SwitchMode<T>(bool force) where T : RootUIController, new()
    {
        if (force || rootController is not T)
        {
            Replace(() => new T());
        }
    }

    public void SwitchToRun(RunActivityType activityType) => Replace(() => new RunRootController(activityType));

    public void SwitchToDemoRun(int x, int y, string dialogueText) => Replace(() => new RunRootController(x, y, dialogueText));

    public void SwitchToRunProcess(ExternalRunModel run) => Replace(() => new RunRootController(run));

    public void SwitchToPlaceBuilding(NewPlaceBuildingDescriptor descriptor)
    {
        if (rootController is not NewPlaceBuildingRootController)
        {
            Replace(() => new NewPlaceBuildingRootController(descriptor));
        }
    }

    public void SwitchToOtherEmpire(string? username)
    {
        bool isOwn = username is not null && username == state.accountState.GetUsername();
        if (!isOwn && rootController is not OtherRootController)
        {
            Replace(() => new OtherRootController(username));
        }
    }

    public void SetDisplayMode(DisplayMode newMode) => mode = newMode;

    /// <param name="advice">What the speech bubble says.</param>
    /// <param name="onDone">Runs at the next tap; without it, that tap hides the bubble.</param>
    public void AdvisorMessage(string advice, Action? onDone)
    {
        rootUI.advisorController.ShowAdvice(advice, onDone ?? HideAdvisor, 0, 0, 0, 0);
        rootUI.advisorController.SetPosition(ADVICE_POSITION);
    }

    public void HandleTutorialHexTap(Point hex) => tutorial.HandleHexTap(hex);

    public void HideAdvisor() => rootUI.advisorController.Hide();

    private void HandleResetPlayerStart()
    {
        tutorial.Abandon();
        HideAdvisor();

        // A bottom panel shows what belongs to the player who is leaving.
        BaseInspectorView.Hide();
        rootUI.DestroyAll();
    }

    private void HandleResetPlayer()
    {
        Map.Regenerate();
        rootUI.RegenerateAll();
        uiManager.popup.Clear();
        uiManager.foregroundPopup.Clear();
        uiManager.MovePopupsToForeground();
        tutorial.Initialize();

        if (state.runState.IsRunning())
        {
            SwitchToRun(RunActivityType.RUN);
        }
        else
        {
            SwitchMode<NormalRootController>(force: true);
        }

        Notifier.DefineNotifications(notificationManager, state);
    }

    private void Replace(Func<RootUIController> create)
    {
        rootController?.OnEnd();
        rootController = null;

        var next = rootController = create();
        next._Inject(this, rootUI);
        next.OnStart();

        // A mode that cannot start switches on from inside OnStart, and its successor has then done the rest.
        if (rootController == next)
        {
            tutorial._Inject(next);
            SetDisplayMode(next.mode);
        }
    }
}
