/*
 * Lists its alert while the random reward state asks for one; a click centres on the stone circle,
 * then opens the reward popup.
 */
namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>The stone circle, when it has gifts again.</summary>
public sealed class StoneCircleAlertProvider() : SingleAlertProvider(new AlertModel("Stone circle replenished", "Stone_Circle", Visit))
{
    public override bool HasAlert() => state.randomRewardState.ShowAlert();

    private static void Visit()
    {
        state.uiState.CenterOnEmpireHex(hex => hex.Holds(Buildings.STONE_CIRCLE));
        uiManager.popup.ShowPopup(store.randomRewardPopup);
    }
}
