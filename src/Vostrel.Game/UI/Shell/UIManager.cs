namespace Vostrel.Game.UI.Shell;

// TODO: everything; it only reports that it is ready.
/// <summary>Owns the main controller and the popup containers.</summary>
public sealed class UIManager : BaseManager
{
    public override void Init(Action onInit) => onInit();

    public new DisplayMode displayMode => DisplayMode.NORMAL;

    public bool isInTutorial => false;

    public string currentTutorial => "None";

    public void SwitchToRun(RunActivityType activityType)
    {
    }

    public PopupContainer popup = new(Stage.Canvas.Find("PopupContainer")!);
    public PopupContainer foregroundPopup = new(Stage.Canvas.Find("ForegroundPopupContainer")!);

    public Node uiGO => GameHost.Current.Root.Find("UI")!;
}
