namespace Vostrel.Game.Runs.Live;

/// <summary>The display mode of an activity: turns each step of the run state into what is on screen.</summary>
public sealed class RunRootController : RootUIController, IRunStateListener
{
    private const string FIRST_RAID_ADVICE = "Fantastic, you have raided your first castle. It's time your adversaries knew your name!";

    // Seconds.
    private const float REWARD_DELAY = 0.2f;
    private const float REWARD_FLIGHT = 1.5f;
    private const float NO_REWARD_PAUSE = 0.8f;

    private readonly ExternalRunModel? _runToProcess;
    private readonly RunActivityType _activityType;
    private readonly int _demoX;
    private readonly int _demoY;
    private readonly string _demoDialogue = "";
    private readonly PostActivityController _pages = new();
    private int? _spinnerPopupId;

    /// <summary>Starts an activity, or resumes the one that was saved.</summary>
    public RunRootController(RunActivityType activityType) => _activityType = activityType;

    /// <summary>Plays the demo run around a hex.</summary>
    public RunRootController(int x, int y, string dialogueText) => (_demoX, _demoY, _demoDialogue) = (x, y, dialogueText);

    /// <summary>Processes an imported activity.</summary>
    public RunRootController(ExternalRunModel run) => _runToProcess = run;

    public override DisplayMode mode => DisplayMode.RUN;

    /// <summary>Null once a player reset has replaced the map.</summary>
    private static RunMapController? map => Map.map.controller as RunMapController;

    private bool IsDemo => _demoX != 0 && _demoY != 0;

    public override void OnStart()
    {
        base.OnStart();
        Map.map.SwitchToRun();
        state.worldState.ShowOnlyCurrentEmpire();
        state.uiState.DeselectHex();
        state.runState.listener = this;
        RunState.SetAsNormal();
        if (_runToProcess is not null)
            state.runState.ProcessExternalRun(_runToProcess.runPoints);
        else if (IsDemo)
            StartDemo();
        else
            state.runState.StartOrResumeRun(_activityType);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        state.runState.listener = null;
        RunCountdownView.Cancel();
        _pages.Destroy();
        if (map is not { } runMap)
            return;

        Map.map.EnableHexMeshGeneration();
        Map.map.StopDemoTracking();
        Map.map.SetAvatarPin(state.pinState.GetCurrentPin());
        runMap.ClearRunVisuals();
    }

    public void OnRunStart()
    {
        if (_activityType != RunActivityType.STATIC)
            StartCountdown();
    }

    public void OnRunResume() => ShowRunUI();

    public void OnRunProcess() => _spinnerPopupId = uiManager.popup.ShowPopup(store.spinnerPopup);

    public void OnRunForget() => ReturnToMap();

    public void OnRunEnd(RunSummaryModel run) => StartRoutine(PostRunEnumerator(run));

    public void OnRunSubmit(RunSummaryModel run) => StartRoutine(RewardEnumerator(run));

    /// <summary>Castles are held by name, so a guest who raids one must choose a name before the run is submitted.</summary>
    private static void ForceSignUp()
    {
        uiManager.HideAdvisor();
        SignupPopupView.disableCancel = true;
        Analytics.Track("Forced_Sign_In_After_Castle_Raid");
        uiManager.popup.ShowPopupStory(new SignupPopupStory(), (_, _) => state.runState.SubmitRun(RunBoost.NONE));
    }

    private static IEnumerator OfferBoostAndSubmit(RunSummaryModel run)
    {
        var boost = RunBoost.NONE;
        if (!uiManager.isInTutorial && RunUtility.BoostableInRun(run, state.worldState.GetEmpire()) > 0)
        {
            var popup = new PopupRunner();
            yield return popup.Execute(uiManager.popup, store.boostPopup);
            boost = popup.Result == BoostPopupView.SUPER_BOOST_RESULT ? RunBoost.SUPER : RunBoost.NORMAL;
        }

        state.runState.SubmitRun(boost);
    }

    private void StartDemo()
    {
        RunState.SetAsDemo(_demoX, _demoY, _demoDialogue);
        state.runState.StartOrResumeRun(_activityType);
        Map.map.StartDemoTracking();
        Map.map.SetAvatarPin(store.demoGuidePin);
        Map.map.CenterOnHex(_demoX, _demoY, animated: true);
        Map.map.ShowAvatarHelperMessage(_demoDialogue);
    }

    private void StartCountdown()
    {
        rootUI.ShowNoFooter();
        rootUI.ShowNoHeader();
        RunCountdownView.ShowRunCountdown(ShowRunUI);
    }

    private void ShowRunUI()
    {
        rootUI.ShowRunHeader();
        rootUI.ShowRunFooter();
        map?.PrepareRunVisuals();
    }

    private void ReturnToMap() => main.SwitchMode<NormalRootController>(force: false);

    private IEnumerator PostRunEnumerator(RunSummaryModel run)
    {
        if (_spinnerPopupId is { } spinner)
            uiManager.popup.HidePopup(spinner);
        Map.map.DisableHexMeshGeneration();
        audioManager.PlaySound(Audios.audios.celebration1Clip);

        // The run's own type, because after a restart the mode is opened without knowing it.
        if (run.activityType != RunActivityType.STATIC)
        {
            yield return _pages.Execute(rootUI, map!, run);
            _pages.Destroy();
        }

        if (run.GetEconomy().GetCastleCount() > 0 && !state.IsLinkedToEmail())
        {
            // The hand points at the castle, which is not to be hidden behind the pin or a neighbour's marker meanwhile.
            var castles = run.GetEconomy().GetCastles();
            castles.ForEach(castle => Map.map.LiftHex(castle.x, castle.y, lifted: true));
            uiManager.AdvisorMessage(FIRST_RAID_ADVICE, () =>
            {
                castles.ForEach(castle => Map.map.LiftHex(castle.x, castle.y, lifted: false));
                ForceSignUp();
            });
        }
        else
        {
            yield return OfferBoostAndSubmit(run);
        }
    }

    private IEnumerator RewardEnumerator(RunSummaryModel run)
    {
        // The run is gone from the save already, so closing the game during the show must not cost its experience.
        int experience = run.GetEconomy().GetExperienceGain();
        var reward = experience > 0 ? OwedGrant.Owe(new ExperiencePayout(experience, XPGainType.run, XPGainID.run)) : null;

        rootUI.ShowNormalHeader();
        if (run.activityType == RunActivityType.STATIC)
            yield return StaticActivityAnimationView.Show(run);
        if (!IsDemo)
            ReturnToMap();

        yield return Wait.Seconds(REWARD_DELAY);
        reward?.Pay();
        yield return Wait.Seconds(reward is null ? NO_REWARD_PAUSE : REWARD_FLIGHT);
        if (IsDemo)
            ReturnToMap();
    }
}
