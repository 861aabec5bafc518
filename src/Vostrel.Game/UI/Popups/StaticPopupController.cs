namespace Vostrel.Game.UI.Popups;

/// <summary>Ends a static popup at its done button.</summary>
public sealed class StaticPopupController : PopupController<StaticPopupView>
{
    protected override void Initialize()
    {
        view.doneButton?.onClick += End;
        view.doneButton2?.onClick += End;
    }
}
