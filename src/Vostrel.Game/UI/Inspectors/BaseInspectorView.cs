namespace Vostrel.Game.UI.Inspectors;

/// <summary>A panel that slides in from the bottom of the map, one at a time. Its root is an <see cref="InspectorPanel"/>.</summary>
public abstract class BaseInspectorView : VostrelBehaviour
{
    private const string FOOTER_NAME = "Footer(Clone)";

    private static BaseInspectorView? _view;

    private InspectorMovement movement = null!;
    private BaseInspectorController _controller = null!;

    public static event Action? onOpen;

    /// <summary>A panel starts to slide out.</summary>
    public static event Action? onClose;

    /// <summary>Puts a new panel in the place of the current one.</summary>
    public static void Show(Template template, HexModel? hex)
    {
        Hide();

        var view = _view = (BaseInspectorView)template.Instantiate(uiManager.uiGO);
        if (uiManager.uiGO.FirstOrDefault(child => child.Name == FOOTER_NAME) is { } footer)
        {
            view.Node.SiblingIndex = footer.SiblingIndex + 1;
        }

        view.Setup(hex);
        onOpen?.Invoke();
    }

    public static void Hide()
    {
        if (_view is { } view)
        {
            _view = null;
            view.movement.MoveDown();
            onClose?.Invoke();
        }
    }

    public abstract BaseInspectorController GetController();

    /// <summary>Runs after the controller's <see cref="BaseInspectorController.HandleShow"/>.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Runs every frame, also during the slide-out.</summary>
    public virtual void UpdateView()
    {
    }

    protected sealed override void OnFrame()
    {
        movement.Update();
        if (!IsDestroyed)
        {
            UpdateView();
        }
    }

    private void Setup(HexModel? hex)
    {
        movement = new InspectorMovement(this.Element, HandleFinishHide);
        movement.MoveUp();
        _controller = GetController();
        _controller.HandleShow(this, hex);
        Initialize();

        // The panel may have grown as it was filled.
        movement.Update();
        IPhoneXUtility.AddWhiteBarsIfNecessary(this.Element, showBottom: true, showTop: false);
        uiManager.MovePopupsToForeground();
    }

    private void HandleFinishHide()
    {
        _controller.HandleHide();
        Node.Destroy();
    }
}
