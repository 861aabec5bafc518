namespace Vostrel.Game.UI.Popups;

// TODO: all but the members that others already use.
/// <summary>Shows one popup at a time.</summary>
public sealed class PopupContainer
{
    public int ShowPopup(Template template, Action? onEnd = null) => 0;

    public void ShowGenericPopup(GenericPopupModel model, string title, string text, string buttonText, Action? onClose, bool allowHideOnClickOutside)
    {
    }

    public void HidePopup(bool useCallback)
    {
    }

    public bool showingPopup => false;

    public void HidePopup(int id)
    {
    }
}
