/*
 * Runs the placement mode from start to end. OnStart switches the map over, remembers the building
 * on the start hex and creates the controller that shows the bar. OnEnd destroys that controller,
 * so it relies on OnStart having run, and then reports a move to analytics.
 */
namespace Vostrel.Game.UI.Placement;

/// <summary>The mode in which the player places a new building or moves one.</summary>
public sealed class NewPlaceBuildingRootController(NewPlaceBuildingDescriptor descriptor) : RootUIController
{
    private NewPlaceBuildingController _controller = null!;
    private int? _cacheBuildingId;

    public override DisplayMode mode => DisplayMode.PLACE_BUILDING;

    public override void OnStart()
    {
        base.OnStart();
        Map.map.SwitchToPlaceBuilding(descriptor);
        state.worldState.ShowOnlyCurrentEmpire();
        state.uiState.DeselectHex();

        if (state.worldState.GetPlayerHex(descriptor.startX, descriptor.startY) is { } start && start.HasBuilding())
        {
            // Read now, because by OnEnd the building may have left the start hex.
            _cacheBuildingId = start.building;
        }

        rootUI.ShowNoFooter();
        rootUI.ShowNoHeader();
        _controller = new NewPlaceBuildingController(uiManager.uiGO, descriptor);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        _controller.Destroy();

        if (descriptor.signalMoving && _cacheBuildingId is { } building)
        {
            Analytics.Track("Building_Move", new() { ["Building"] = Buildings.GetBuilding(building).name });
        }
    }
}
