namespace Vostrel.Game.UI.Shell;

/// <summary>Owns the popup containers and the main controller, reads the back key, and takes requests to switch mode.</summary>
public sealed class UIManager : BaseManager
{
    private const float CAMERA_SHAKE_FADE_IN = 1f;
    private const float CAMERA_SHAKE_FADE_OUT = 1f;
    private const float CAMERA_SHAKE_ROUGHNESS = 3.4f;
    private const float CAMERA_SHAKE_MAGNITUDE = 0.3f;
    private const float SINGLE_SHAKE_FADE = 0.3f;

    public PopupContainer popup = null!;

    /// <summary>Drawn above <see cref="popup"/>.</summary>
    public PopupContainer foregroundPopup = null!;

    private MainController? main;
    private Element canvasTransform = null!;
    private Node _popupGO = null!;
    private Node _foregroundPopupGO = null!;
    private CameraShake? shake;

    /// <summary>The parent of every view and panel.</summary>
    public Node uiGO { get; private set; } = null!;

    public new DisplayMode displayMode => main?.mode ?? DisplayMode.ONBOARDING;

    public bool isInTutorial => main?.isInTutorial ?? false;

    public bool isInTutorialOrInFTUE => isInTutorial || !state.accountState.HasTutorialFlag(TutorialFlags.FTUE_DONE);

    /// <summary>A step of the tutorial cannot go on until more of the map is there.</summary>
    public bool tutorialAwaitsHexes => main?.tutorialAwaitsHexes ?? false;

    public string currentTutorial => main?.currentTutorial ?? "None";

    /// <summary>In canvas units.</summary>
    public float viewportPixelWidth => canvasTransform.Size.X;

    /// <summary>In canvas units.</summary>
    public float viewportPixelHeight => canvasTransform.Size.Y;

    /// <summary>An automatic screen is running, or the interface is not up yet.</summary>
    public bool ScreenLock => main?.ScreenLock ?? true;

    public bool showingAnyPopup => popup.showingPopup || foregroundPopup.showingPopup;

    public override void Init(Action onInit)
    {
        ColorFactory.Initialize(GraphicsDesign.design);

        canvasTransform = Stage.Canvas;
        uiGO = canvasTransform.Find("UI")!;
        _popupGO = canvasTransform.Find("PopupContainer")!;
        _foregroundPopupGO = canvasTransform.Find("ForegroundPopupContainer")!;

        popup = new PopupContainer(_popupGO);
        foregroundPopup = new PopupContainer(_foregroundPopupGO);
        main = new MainController();
        onInit();
    }

    public override void Update()
    {
        if (Input.WasKeyPressed(Key.Escape))
        {
            HandleBack();
        }

        if (Consts.DEBUG)
        {
            DebugKeys.Read();
        }
    }

    public void SwitchMode<T>() where T : RootUIController, new() => main!.SwitchMode<T>(force: false);

    public void SwitchToRun(RunActivityType activityType) => main!.SwitchToRun(activityType);

    public void SwitchToDemoRun(int x, int y, string dialogueText) => main!.SwitchToDemoRun(x, y, dialogueText);

    public void SwitchToPlaceBuilding(NewPlaceBuildingDescriptor descriptor) => main!.SwitchToPlaceBuilding(descriptor);

    public void SwitchToOtherEmpire(string? username) => main!.SwitchToOtherEmpire(username);

    public void AdvisorMessage(string advice, Action? onDone) => main!.AdvisorMessage(advice, onDone);

    /// <summary>The map takes no taps during the tutorial, but a step may be waiting for one on its hex.</summary>
    public void HandleTutorialHexTap(Point hex) => main!.HandleTutorialHexTap(hex);

    public void HideAdvisor() => main!.HideAdvisor();

    /// <summary>Lifts the popups above every panel that was added after them.</summary>
    public void MovePopupsToForeground()
    {
        _popupGO.BringToFront();
        _foregroundPopupGO.BringToFront();
    }

    public void StartCameraShake() =>
        shake ??= CameraShake.Start(CAMERA_SHAKE_MAGNITUDE, CAMERA_SHAKE_ROUGHNESS, CAMERA_SHAKE_FADE_IN, new Vector2(1, 0.2f));

    public void EndCameraShake()
    {
        shake?.FadeOut(CAMERA_SHAKE_FADE_OUT);
        shake = null;
    }

    public void OnceCameraShake()
    {
        var once = CameraShake.Start(CAMERA_SHAKE_MAGNITUDE, CAMERA_SHAKE_ROUGHNESS, SINGLE_SHAKE_FADE, Vector2.One);
        once.RunAfter(SINGLE_SHAKE_FADE, () => once.FadeOut(SINGLE_SHAKE_FADE));
    }

    public void LoginAs(string email, string password) => state.LogIn(email, password, _ => { });

    private void HandleBack()
    {
        bool handled = foregroundPopup.TryHidePopup() || popup.TryHidePopup() || TryDeselect();
        if (!handled || isInTutorial)
        {
            MainManager.Quit();
        }
    }

    private bool TryDeselect()
    {
        if (!state.uiState.HasSelected || isInTutorial)
        {
            return false;
        }

        state.uiState.DeselectHex();
        state.uiState.HideOverlay();
        return true;
    }
}
