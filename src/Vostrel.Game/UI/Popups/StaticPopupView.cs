namespace Vostrel.Game.UI.Popups;

/// <summary>A popup with fixed content and a button that closes it. A subclass builds the tree and sets one of the buttons.</summary>
public abstract class StaticPopupView : PopupView
{
    public Button? doneButton;
    public HeaderButton? doneButton2;

    public override PopupController CreateController() => new StaticPopupController();
}
