namespace Vostrel.Game.Competition.CastleBattles.Inspector;

/// <summary>Shows the castle inspector for as long as a castle is selected.</summary>
public sealed class CastleHexInspectorController : VostrelObject
{
    private readonly CastleHexInspectorView _view;
    private readonly UIState _ui = state.uiState;

    public CastleHexInspectorController(Node parent)
    {
        _view = store.castleHexInspector.Instantiate(parent);
        _view.Initialize();
        _ui.onHexSelect += HandleSelectHex;
        _ui.onHexDeselect += HandleDeselectHex;
    }

    public void Dispose()
    {
        _ui.onHexSelect -= HandleSelectHex;
        _ui.onHexDeselect -= HandleDeselectHex;
        _view.Node.Destroy();
    }

    private void HandleSelectHex(HexModel hex)
    {
        if (hex.castle is not null)
        {
            _view.Show(hex, animated: true);
        }
    }

    // A hex that is no longer loaded may have been the castle.
    private void HandleDeselectHex(HexModel? hex)
    {
        if (hex is null ? _view.shown : hex.castle is not null)
        {
            _view.Hide(animated: true);
        }
    }
}
