namespace Vostrel.Game.Tutorial.Steps;

/// <summary>Runs the tutorial's steps one at a time, each when its moment has come and the player is not busy.</summary>
public sealed class TutorialManager : VostrelObject
{
    /// <summary>Seconds after a step that still count as tutorial, so that nothing slips in between two steps.</summary>
    private const float AFTERGLOW = 0.9f;

    private List<TutorialStep> steps = [];
    private TutorialStep? currentStep;
    private float lastTutorialStepTime = -5;
    private Routine? routine;
    private Routine? setupRoutine;

    /// <summary>The current step's <see cref="TutorialStep.OnStart"/> is running.</summary>
    private bool initialization;

    public TutorialManager(MainController mainController, RootUIContainer rootUI, RootUIController? rootController, AdvisorController advisor)
    {
        this.mainController = mainController;
        this.rootUI = rootUI;
        this.rootController = rootController;
        this.advisor = advisor;
        debug = this;
    }

    public static TutorialManager? debug { get; private set; }

    public MainController mainController { get; }

    public RootUIContainer rootUI { get; }

    public RootUIController? rootController { get; private set; }

    public AdvisorController advisor { get; }

    public bool IsInTutorial => currentStep is not null || GameTime.Now - lastTutorialStepTime < AFTERGLOW;

    /// <summary>The current step cannot go on until more of the map is there.</summary>
    public bool AwaitsHexes => currentStep?.AwaitsHexes ?? false;

    public string TutorialName => currentStep?.Name ?? "None";

    /// <summary>Map and footer are dead, and only a level gained will bring the step that wakes them.</summary>
    private static bool IsShortOfFirstLevel =>
        state.levelState.GetLevel() == 0 && !state.accountState.HasTutorialFlag(TutorialStepID.EMPEROR_INTRODUCTION);

    private bool CanStartStep =>
        currentStep is null
        && rootController is NormalRootController
        && !mainController.ScreenLock
        && !uiManager.showingAnyPopup
        && !state.uiState.HasSelected
        && !state.levelState.BehindOnInspectedLevel()
        && state.uiState.overlay == Overlay.NONE;

    public List<string> UpcomingTutorials() => steps.ConvertAll(step => step.Name);

    public void Initialize()
    {
        Abandon();
        StopRoutine(routine);
        ListUnflaggedSteps();
        routine = StartRoutine(TriggerRoutine());
    }

    public void _Inject(RootUIController controller) => rootController = controller;

    /// <summary>Throws the current step away without its flag. Whatever it was waiting for can no longer end it.</summary>
    public void Abandon()
    {
        StopRoutine(setupRoutine);
        currentStep?.ClearUI();
        currentStep = null;
    }

    public void HandleHexTap(Point hex) => currentStep?.HandleHexTap(hex);

    public void TryStartStep()
    {
        if (CanStartStep && steps.Find(static step => step.CanExecute()) is { } next)
        {
            Start(next);
        }
    }

    public void Start(TutorialStep step)
    {
        steps.RemoveAll(waiting => waiting.ID == step.ID);
        if (step.IsRelevant())
        {
            currentStep = step;

            // The step may end, and the next begin, before the routine's first wait.
            var setup = StartRoutine(SetupRoutine(step));
            if (currentStep == step)
            {
                setupRoutine = setup;
            }

            return;
        }

        // The flag comes first, because the next step may depend on it.
        Flag(step);
        Log.Warning($"[TutorialManager] Step {step.ID} is no longer relevant, skipping");
        TryStartStep();
    }

    public void End(TutorialStep step)
    {
        if (step != currentStep)
        {
            return;
        }

        step.OnEnd();
        StopRoutine(setupRoutine);
        Flag(step);
        currentStep = null;
        lastTutorialStepTime = GameTime.Now;
        if (!initialization)
        {
            TryStartStep();
        }
    }

    /// <summary>Takes back a step whose goal was missed, to offer it again from its beginning.</summary>
    public void Retry(TutorialStep step)
    {
        if (step == currentStep)
        {
            Abandon();
            lastTutorialStepTime = GameTime.Now;
            state.uiState.DeselectHex();
            ListUnflaggedSteps();
        }
    }

    public bool IsCurrent(TutorialStep step) => step == currentStep;

    /// <summary>The states are saved too, or a crash could keep the flag and lose what the step gave.</summary>
    private static void Flag(TutorialStep step)
    {
        state.accountState.AddTutorialFlag(step.ID);
        state.Save(saveHeavy: false);
    }

    private void ListUnflaggedSteps()
    {
        steps = TutorialList.TutorialSteps().FindAll(step => !state.accountState.HasTutorialFlag(step.ID));
        steps.ForEach(step => step._Inject(this));
    }

    private IEnumerator TriggerRoutine()
    {
        while (true)
        {
            if (mainManager.IsInitialized && state.Initialized)
            {
                TryStartStep();
                TryCatchUp();
            }

            yield return null;
        }
    }

    private void TryCatchUp()
    {
        if (IsShortOfFirstLevel && CanStartStep && !OwedGrant.AnyOutstanding
            && TutorialList.CatchUpSteps().Find(step => step.CanExecute() && step.IsRelevant()) is { } again)
        {
            again._Inject(this);
            Start(again);
        }
    }

    private IEnumerator SetupRoutine(TutorialStep step)
    {
        yield return step.Setup();
        initialization = true;
        try
        {
            step.OnStart();
        }
        finally
        {
            initialization = false;
        }

        TryStartStep();
    }
}
