namespace Vostrel.Game.UI.Shell;

/// <summary>What the map screen has selected, highlighted and opened. Nothing of it is saved.</summary>
public sealed class UIState : State
{
    /// <summary>While false, a tap inspects a building instead of collecting what is due.</summary>
    public static bool ENABLE_COLLECT = true;

    /// <summary>Counts the rewards that have flown into the storage.</summary>
    public readonly ReactiveProperty<int> storageBumpCount = new(0);

    /// <summary>Asks the build menu to open on its store page; the menu clears it.</summary>
    public bool showShop;

    private int _selectedX;
    private int _selectedY;
    private Point? _highlight;

    public event Action<NoPlacingReason, HexModel>? onPlaceFail;

    public event Action<HexModel>? onPlaceSuccess;

    public event Action<HexModel>? onHexSelect;

    /// <summary>The hex is null when it is not loaded.</summary>
    public event Action<HexModel?>? onHexDeselect;

    public event Action<Overlay>? onOverlayChange;

    public bool HasSelected { get; private set; }

    public Overlay overlay { get; private set; }

    /// <summary>Null also while the selected hex is not loaded.</summary>
    public HexModel? SelectedHex => HasSelected ? world.GetHex(_selectedX, _selectedY) : null;

    public Point? LastInspectedHex { get; set; }

    private static WorldState world => state.worldState;

    public override void Load(Action success, Action failure)
    {
        HasSelected = false;
        success();
    }

    public override void Dispose()
    {
        onPlaceFail = null;
        onPlaceSuccess = null;
        onHexSelect = null;
        onHexDeselect = null;
        onOverlayChange = null;
        storageBumpCount.Dispose();
    }

    /// <summary>Does what a tap on the hex means. The hex stays selected unless the tap only collected something.</summary>
    public void SelectHex(int x, int y)
    {
        HideOverlay();
        HideHighlight();
        DeselectHex();

        // Before the dispatch, because the panels and popups that it opens read the selection.
        SetSelection(x, y);
        if (world.GetHex(x, y) is not { } hex)
        {
            Map.map.CenterOnHex(x, y, animated: true);
            return;
        }

        if (!HexTapDispatch.TrySelect(hex))
        {
            HasSelected = false;
            return;
        }

        SetSelection(x, y);
        LastInspectedHex = new Point(x, y);
        audioManager.PlaySound(Audios.audios.hexRaiseClip);
        onHexSelect?.Invoke(hex);
    }

    /// <summary>Also closes a bottom panel that was opened without a hex.</summary>
    public void DeselectHex()
    {
        var hex = SelectedHex;
        if (HasSelected)
        {
            HasSelected = false;
            onHexDeselect?.Invoke(hex);
        }

        BaseInspectorView.Hide();
        if (hex is not null)
        {
            Map.map.HideIndicator(hex.x, hex.y);
        }
    }

    public void HandleDrag()
    {
        HideOverlay();
        DeselectHex();
        HideHighlight();
    }

    public void ShowOverlay(Overlay next)
    {
        if (next == overlay)
        {
            return;
        }

        DeselectHex();
        overlay = next;
        onOverlayChange?.Invoke(next);
    }

    public void HideOverlay() => ShowOverlay(Overlay.NONE);

    public void SignalPlaceFailure(NoPlacingReason reason, HexModel hex) => onPlaceFail?.Invoke(reason, hex);

    public void SignalPlaceSuccess(HexModel hex) => onPlaceSuccess?.Invoke(hex);

    public void BumpStorage() => storageBumpCount.Value++;

    public void ShowStorage() => ShowPanel(store.storageInspector);

    public void ShowMarket() => ShowPanel(store.marketInspector);

    /// <summary>Opens the menu on the best free hex, or without a hex when none is free.</summary>
    public void ShowBuildMenu(bool showCoins)
    {
        var free = GetAvailableHexToPlace();
        showShop = true;
        BuildMenuController.showCoins = showCoins;

        if (free is null)
        {
            ShowPanel(store.buildMenu);
        }
        else
        {
            SelectHex(free.x, free.y);
        }
    }

    /// <summary>The free hex of the empire that is nearest to its first settlement.</summary>
    public PlayerHexModel? GetAvailableHexToPlace()
    {
        var free = world.GetEmpire().Where(hex => HexTapDispatch.CanBuildOn(hex.x, hex.y));
        return world.FindBuiltHex(hex => hex.building == Buildings.SETTLEMENT) is { } home
            ? free.MinBy(hex => HexGridMath.GridDistance(hex.x, hex.y, home.x, home.y))
            : free.FirstOrDefault();
    }

    /// <summary>Goes to the first loaded hex that matches and highlights it; false when there is none.</summary>
    public bool CenterOnHex(Predicate<HexModel> predicate) => CenterOn(world.GetHexes().FirstOrDefault(hex => predicate(hex))?.point);

    public bool CenterOnEmpireHex(Predicate<PlayerHexModel> predicate) => CenterOn(world.FindPlayerHex(predicate)?.point);

    /// <summary>Goes to the building, or to its card in the build menu when the empire has none.</summary>
    public void CenterOnBuilding(int building)
    {
        if (!CenterOnEmpireHex(hex => hex.building == building))
        {
            ShowBuildMenu(showCoins: false);
            BuildMenuController.tutorial?.SwitchToCard(building);
        }
    }

    public void ShowHighlight(int x, int y)
    {
        HideHighlight();
        _highlight = new Point(x, y);
        Map.map.AddHighlightHex(x, y);
    }

    public void HideHighlight()
    {
        if (_highlight is not null)
        {
            Map.map.RemoveHighlightHex(_highlight.x, _highlight.y);
            _highlight = null;
        }
    }

    private void SetSelection(int x, int y) => (HasSelected, _selectedX, _selectedY) = (true, x, y);

    private void ShowPanel(Template template)
    {
        DeselectHex();
        HideOverlay();
        BaseInspectorView.Show(template, null);
    }

    private bool CenterOn(Point? hex)
    {
        if (hex is null)
        {
            return false;
        }

        Map.map.CenterOnHex(hex.x, hex.y, animated: true);
        HideOverlay();
        DeselectHex();
        ShowHighlight(hex.x, hex.y);
        return true;
    }
}
