namespace Vostrel.Game.Maps.Modes;

/// <summary>Placing a building: each tap on a fitting hex moves it there at once, and the end settles its construction.</summary>
/// <remarks>The building only looks finished meanwhile. Its state is left alone, since the game may be saved at any moment.</remarks>
public sealed class NewPlaceBuildingMapController(NewPlaceBuildingDescriptor descriptor) : HexMapController
{
    private const int MOVE_SECONDS = 3600;

    // A hex bobs when its building comes or goes, and loses its highlight and tint on the way; both wait that out.
    private const float HIGHLIGHT_DELAY = 0.5f;
    private const float TRANSPARENCY_DELAY = 0.7f;

    private BuildingModel.State _state;
    private int _x = descriptor.startX;
    private int _y = descriptor.startY;
    private bool _startJoined = descriptor.startJoinedForIt;
    private int? _oldHexFail;
    private float _highlightAt;
    private Routine? _turningTransparent;

    private PlayerHexModel? OwnHex => state.worldState.GetPlayerHex(_x, _y);

    private HexView? BuildingView => hexMapView.HexViewAtIndex(_x, _y);

    public override void OnStart()
    {
        base.OnStart();
        if (OwnHex?.HasBuilding() != true)
            Log.Warning("[PlaceBuildingMapController] There needs to be a building when trying to move one");

        hexMapView.buildingBeingPlaced = OwnHex?.buildingModel;
        _state = OwnHex?.buildingModel?.state ?? BuildingModel.State.READY;
        state.worldState.ResetHex(_x, _y);
        TurnTransparentSoon();

        state.uiState.onPlaceSuccess += HandlePlaceSuccess;
        state.uiState.onPlaceFail += HandlePlaceFailure;
        hexMapView.FlattenHexes();
        audioManager.PlaySound(Audios.audios.buttonPressClip);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        StopRoutine(_turningTransparent);
        bool moving = SettleConstruction();
        hexMapView.buildingBeingPlaced = null;

        state.uiState.onPlaceSuccess -= HandlePlaceSuccess;
        state.uiState.onPlaceFail -= HandlePlaceFailure;
        ClearRefusal();
        BuildingView?.HideHighlight();
        hexMapView.ResetHexHeight();
        audioManager.PlaySound(moving ? Audios.audios.hexRaiseClip : Audios.audios.buildingStartClip);
    }

    public override void Update()
    {
        if (GameTime.Now > _highlightAt)
            BuildingView?.ShowHighlight(warning: false);
    }

    public override void HandleHexTap(HexModel hex, HexView view)
    {
        if (hex.x == _x && hex.y == _y)
            return;

        var reason = state.worldState.CanPlaceBuildingAt(hex.x, hex.y, descriptor.requireOwnership, spaceCheck: false);
        if (reason != NoPlacingReason.NONE)
        {
            state.uiState.SignalPlaceFailure(reason, hex);
            return;
        }

        audioManager.PlaySound(Audios.audios.buildingPlacementClip);
        BuildingView?.HideHighlight();
        _highlightAt = GameTime.Now + HIGHLIGHT_DELAY;
        MoveTo(hex.x, hex.y);
        state.uiState.SignalPlaceSuccess(hex);
        TurnTransparentSoon();
    }

    public override void HandleMapIndicatorTap(HexModel hex, HexView view)
    {
    }

    public override void HandleHold(int x, int y)
    {
    }

    private void MoveTo(int x, int y)
    {
        // What may stand outside the empire brings a capture point to a hex beyond it, so that it always stands on the
        // player's land, and takes that point back when it moves on. Land that was the player's before is left as it was.
        var world = state.worldState;
        bool joins = !descriptor.requireOwnership && world.GetPlayerHex(x, y) is null;
        if (joins)
            world.AddCP(x, y, 1);

        world.MoveBuilding(_x, _y, x, y);
        if (_startJoined)
            world.AddCP(_x, _y, -1);

        (_x, _y, _startJoined) = (x, y, joins);
    }

    private void TurnTransparentSoon()
    {
        StopRoutine(_turningTransparent);
        _turningTransparent = DoAfterDelay(TRANSPARENCY_DELAY, () => hexMapContainer.SetAsTransparent(_x, _y));
    }

    /// <summary>Tells whether a finished building was moved, and so has to be put up again.</summary>
    private bool SettleConstruction()
    {
        // After a player reset the hex is another empire's, or the same one's loaded afresh.
        if (OwnHex is not { buildingModel: { } building } hex || building != hexMapView.buildingBeingPlaced)
            return false;

        // A hold on a building starts placement, and the only way out is to confirm: put back where it began, nothing changes.
        bool moved = _x != descriptor.startX || _y != descriptor.startY;
        bool moving = moved && _state == BuildingModel.State.READY;
        if (moving)
            building.SetAsConstructionInProgress(BuildingModel.ConstructionReason.MOVING, MOVE_SECONDS);
        else if (moved && _state == BuildingModel.State.BUILDING && building.construction == BuildingModel.ConstructionReason.CREATION)
            building.SetAsConstructionInProgress(building.construction, Buildings.GetBuilding(hex.building).buildDuration[0]);

        state.worldState.ResetHex(_x, _y);
        state.MarkChanged();
        return moving;
    }

    private void HandlePlaceSuccess(HexModel hex) => ClearRefusal();

    private void HandlePlaceFailure(NoPlacingReason reason, HexModel hex)
    {
        ClearRefusal();
        ViewOf(hex)?.ShowHighlight(warning: true);
        _oldHexFail = hex.key;
    }

    private void ClearRefusal()
    {
        if (_oldHexFail is { } key)
            hexMapView.HexViewAtIndex(key)?.HideHighlight();

        _oldHexFail = null;
    }
}
