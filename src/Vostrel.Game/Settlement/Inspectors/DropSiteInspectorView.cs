namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>A panel from which something is dragged onto its building. The hex lights up while a drop would land.</summary>
public abstract class DropSiteInspectorView : BuildingInspectorView
{
    public void HandleDragInArea() => Map.map.AddHighlightHex(hex.x, hex.y);

    public void HandleDragOutArea() => Map.map.RemoveHighlightHex(hex.x, hex.y);

    public void HandleDrag(bool inArea)
    {
        if (inArea)
        {
            HandleDragInArea();
        }
        else
        {
            HandleDragOutArea();
        }
    }

    protected override void OnDestroy()
    {
        if (hex != null)
        {
            HandleDragOutArea();
        }
    }
}
