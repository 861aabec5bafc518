namespace Vostrel.Game.Maps;

// TODO: all but the members that others already use.
/// <summary>The map as the rest of the game sees it.</summary>
public sealed class Map
{
    public static Map map { get; private set; } = null!;

    public bool HoveredHexIsVisible() => true;

    public Vector2 LatLonToScreenCoord(float latitude, float longitude) => new(Screen.Width / 2f, Screen.Height / 2f);

    public static void Regenerate() => map = new Map();

    public void SwitchController<T>() where T : HexMapController, new() { }

    public void ShowIndicator<T>(HexModel hex, Template<T> template) where T : MapHexInspectorView { }

    public Vector2 GetCurrentLatLon() => default;

    public void SwitchToPlaceBuilding(NewPlaceBuildingDescriptor descriptor) { }

    public void CenterOnHex(int x, int y, bool animated) { }

    public void Center(float lat, float lon, bool animated) { }

    public void ActivatePlayerFollowing() { }

    public void AddBottomScreenOffset(string key, float offset) { }

    public void RemoveScreenOffset(string key) { }

    public void AddHighlightHex(int x, int y) { }

    public void RemoveHighlightHex(int x, int y) { }

    public void ExecuteOnAllHex(Action<HexView> action) { }

    public void HideIndicator(int x, int y) { }
}
