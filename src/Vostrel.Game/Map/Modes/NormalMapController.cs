namespace Vostrel.Game.Maps.Modes;

/// <summary>The player's own empire: a tap finishes or selects what is on a hex, and a hold picks a building up.</summary>
public sealed class NormalMapController : HexMapController
{
    public override void HandleHexTap(HexModel hex, HexView view)
    {
        if (uiManager.isInTutorialOrInFTUE)
            uiManager.HandleTutorialHexTap(hex.point);
        else if (hex.HasBuilding() && hex.playerHex!.buildingModel is { state: BuildingModel.State.READY_TO_UNVEIL })
            state.worldState.UnveilBuilding(hex.x, hex.y, force: false);
        else if (hex.foreignHex is { readyToExcavate: true })
            state.worldState.CompleteExcavation(hex.x, hex.y);
        else
            TryTapSelection(hex);
    }

    public override void HandleMapIndicatorTap(HexModel hex, HexView view) => HandleHexTap(hex, view);

    public override void HandleHold(int x, int y)
    {
        if (uiManager.isInTutorialOrInFTUE || hexMapView.HexViewAtIndex(x, y)?.hexModel?.HasBuilding() != true)
            return;

        uiManager.SwitchToPlaceBuilding(NewPlaceBuildingDescriptor.Moving(x, y));
    }
}
