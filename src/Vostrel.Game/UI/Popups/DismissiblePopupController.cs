namespace Vostrel.Game.UI.Popups;

/// <summary>A controller whose popup is closed by the back key and by a tap outside.</summary>
public abstract class DismissiblePopupController<TView> : PopupController<TView> where TView : PopupView
{
    public override void OnClickOutOfPopup() => End();

    public override bool HideOnBack() => true;
}
