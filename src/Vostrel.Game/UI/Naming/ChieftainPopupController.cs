namespace Vostrel.Game.UI.Naming;

/// <summary>Sets the player's gender and name in one step, without waiting to hear whether the name was free.</summary>
public sealed class ChieftainPopupController : PopupController<ChieftainPopupView>
{
    protected override void Initialize() => view.confirmButton.onClick += HandleConfirm;

    private void HandleConfirm()
    {
        var gender = view.maleToggle.IsOn ? Gender.MALE : view.femaleToggle.IsOn ? Gender.FEMALE : Gender.OTHER;
        state.accountState.SetGender((int)gender);
        state.accountState.SetUsername(view.usernameField.Text, _ => { });
        End();
    }
}
