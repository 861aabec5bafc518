namespace Vostrel.Game.UI.Options;

/// <summary>Winds up the settings when they close.</summary>
public sealed class SettingsPopupController : PopupController<SettingsPopupView>
{
    public override void OnStartHide()
    {
        view.HandleHide();
        state.uiState.DeselectHex();
    }
}
