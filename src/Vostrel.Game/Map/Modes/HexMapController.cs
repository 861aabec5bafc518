namespace Vostrel.Game.Maps.Modes;

/// <summary>An interaction mode: what taps, holds and drags on the map mean at the moment. It is never reused.</summary>
public abstract class HexMapController : VostrelObject
{
    protected Map hexMapContainer { get; private set; } = null!;

    protected HexMapView hexMapView { get; private set; } = null!;

    public void _Inject(HexMapView view, Map container)
    {
        hexMapView = view;
        hexMapContainer = container;
    }

    public virtual void OnStart()
    {
        state.uiState.onHexSelect += HandleHexSelect;
        state.uiState.onHexDeselect += HandleHexDeselect;
    }

    public virtual void OnEnd()
    {
        state.uiState.onHexSelect -= HandleHexSelect;
        state.uiState.onHexDeselect -= HandleHexDeselect;
    }

    /// <summary>The hex's view, new if it had none; null when no view is free.</summary>
    public virtual HexView? HexFromModel(HexModel hex) => ViewOf(hex) ?? hexMapView.AddHex(hex);

    public virtual void Update()
    {
    }

    public abstract void HandleHexTap(HexModel hex, HexView view);

    public abstract void HandleMapIndicatorTap(HexModel hex, HexView view);

    public virtual void HandleDrag() => state.uiState.HandleDrag();

    public abstract void HandleHold(int x, int y);

    public virtual void HandlePlaceBuilding(HexModel hex) => ViewOf(hex)?.BobAndReset(randomDelay: false);

    public virtual void HandleRemoveBuilding(HexModel hex) => ViewOf(hex)?.BobAndReset(randomDelay: false);

    public virtual void HandleHexSelect(HexModel hex)
    {
        hexMapContainer.CenterOnHex(hex.x, hex.y, animated: true);
        ViewOf(hex)?.SwitchUpBig();
    }

    public virtual void HandleHexDeselect(HexModel? hex) => ViewOf(hex)?.SwitchDown();

    public void ActivatePlayerFollowing() => hexMapContainer.ActivatePlayerFollowing();

    public void DeactivatePlayerFollowing() => hexMapContainer.DeactivatePlayerFollowing();

    public void StartAvatarTrack() => hexMapContainer.StartAvatarTrack();

    public void StopAvatarTrack() => hexMapContainer.StopAvatarTrack();

    public void PositionAvatar(float lat, float lon) => hexMapContainer.PositionAvatar(lat, lon);

    /// <summary>Selects the hex, unless one is selected already: then the tap only clears that selection.</summary>
    protected static void TryTapSelection(HexModel hex)
    {
        if (state.uiState.SelectedHex is not null)
            state.uiState.DeselectHex();
        else
            state.uiState.SelectHex(hex.x, hex.y);
    }

    protected HexView? ViewOf(HexModel? hex) => hex is null ? null : hexMapView.HexViewAtIndex(hex.key);
}
