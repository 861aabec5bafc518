namespace Vostrel.Game.UI.Popups;

/// <summary>Closes a message popup in the ways that its caller allowed.</summary>
public sealed class GenericPopupController : PopupController<GenericPopupView>
{
    public override void OnStartHide() => view.onClose?.Invoke();

    public override void OnClickOutOfPopup()
    {
        if (view.allowHideOnClickOutside)
            End();
    }

    public override bool HideOnBack() => view.allowHideOnClickOutside;
}
