/*
 * Ties the map's placement events to the placement bar while a building is being placed. The
 * constructor shows the bar and subscribes; from then on each accepted hex overwrites the
 * remembered coordinates, and a refusal vibrates and may show a text. Confirming leaves the mode
 * and hands the remembered hex to the descriptor's callback. The owner must call Destroy when the
 * mode ends, because the place events belong to shared state and not to the bar.
 */
namespace Vostrel.Game.UI.Placement;

/// <summary>Runs the placement bar: says why a hex was refused, and reports the last accepted one when the player confirms.</summary>
public sealed class NewPlaceBuildingController : VostrelObject
{
    private readonly NewPlaceBuildingDescriptor desc;
    private readonly OnBoardingView view;
    /// <summary>
    /// Starts at the start hex, so confirming without an accepted tap reports the place where the
    /// building already stands.
    /// </summary>
    private int _currX;
    private int _currY;

    public NewPlaceBuildingController(Node parent, NewPlaceBuildingDescriptor descriptor)
    {
        desc = descriptor;
        (_currX, _currY) = (desc.startX, desc.startY);

        view = store.onboarding.Instantiate(parent);
        view.Initialize();
        view.Show(appear: true);
        view.ShowCancelButton(false);
        view.ShowConfirmButton(true);
        ShowInstruction();
        uiManager.MovePopupsToForeground();

        view.onDoneClick += HandleFinish;
        view.onCancelClick += HandleCancel;
        state.uiState.onPlaceSuccess += HandlePlaceSuccess;
        state.uiState.onPlaceFail += HandlePlaceFailure;
    }

    public void Destroy()
    {
        // Without these two lines the shared state would go on calling a controller whose view is
        // destroyed.
        state.uiState.onPlaceSuccess -= HandlePlaceSuccess;
        state.uiState.onPlaceFail -= HandlePlaceFailure;
        state.worldState.builtObservable.Value++;
        view.Node.Destroy();
    }

    /// <summary>
    /// Null means that no text is shown: for CURRENT_LOCATION the player only feels the vibration.
    /// </summary>
    private static string? RefusalText(NoPlacingReason reason) => reason switch
    {
        NoPlacingReason.WATER => "CAN'T PLACE ON WATER",
        NoPlacingReason.FOREST => "CAN'T PLACE ON FOREST",
        NoPlacingReason.NO_OWNERSHIP => "YOU NEED TO OWN THE HEX",
        NoPlacingReason.CASTLE => "CAN'T PLACE ON A CASTLE",
        NoPlacingReason.CURRENT_LOCATION => null,
        _ => "CAN'T PLACE HERE",
    };

    private void ShowInstruction()
    {
        // With a single hex there is nothing to choose.
        if (state.worldState.GetEmpire().Count < 2)
        {
            view.HideTopIndication();
            return;
        }

        view.ShowTopIndication();
        // A start hex that GetPlayerHex does not find fails this pattern, and the default
        // instruction stays.
        if (state.worldState.GetPlayerHex(desc.startX, desc.startY) is { } start
            && Buildings.GetBuilding(start.building) is WonderBuildingInfo)
        {
            view.topIndicationText.Text = "Tap any location within or beyond your empire to place your structure there";
        }
    }

    private void HandleFinish()
    {
        // The mode is switched first, because onDone is promised a map in its normal mode.
        uiManager.SwitchMode<NormalRootController>();
        desc.onDone?.Invoke(_currX, _currY);
    }

    // Every accepted tap has moved the building for good, so there is nothing to undo.
    private void HandleCancel() => HandleFinish();

    private void HandlePlaceSuccess(HexModel hex)
    {
        view.HideIndication();
        (_currX, _currY) = (hex.x, hex.y);
    }

    private void HandlePlaceFailure(NoPlacingReason reason, HexModel hex)
    {
        VibrationManager.Haptic(HapticType.Warning);
        if (RefusalText(reason) is { } text)
        {
            view.SetIndicationText(text);
        }
    }
}
