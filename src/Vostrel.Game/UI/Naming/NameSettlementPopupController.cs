/*
 * Links the popup's field and buttons to the settlement on the selected hex. Initialize wires the
 * handlers and copies the current name in; confirming or submitting writes the field back, marks
 * the state as changed and ends the popup.
 */
namespace Vostrel.Game.UI.Naming;

/// <summary>Renames the selected settlement.</summary>
public sealed class NameSettlementPopupController : PopupController<NameSettlementPopupView>
{
    /// <summary>
    /// Looked up afresh at each use; null when no hex is selected or its building is not a
    /// HouseBuildingModel.
    /// </summary>
    private static HouseBuildingModel? Settlement => state.uiState.SelectedHex?.playerHex?.buildingModel as HouseBuildingModel;

    protected override void Initialize()
    {
        view.refreshButton.onClick += () => view.nameField.Text = SettlementNameGenerator.GenerateRandom();
        view.confirmButton.onClick += HandleConfirm;
        view.nameField.onSubmit += _ => HandleConfirm();
        if (Settlement is { } settlement)
            view.nameField.Text = settlement.Name;
        else
            Log.Error("[NameSettlementPopupController] No settlement selected");
    }

    private void HandleConfirm()
    {
        Settlement?.name = view.nameField.Text;
        state.MarkChanged();
        End();
    }
}
