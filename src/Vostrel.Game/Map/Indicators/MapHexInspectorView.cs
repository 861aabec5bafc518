namespace Vostrel.Game.Maps.Indicators;

/// <summary>Base of the panels that open on a tapped hex. The root of their tree is an <see cref="InspectorBubble"/>.</summary>
public abstract class MapHexInspectorView : MapIndicatorView
{
    public HexModel hex { get; private set; } = null!;

    public void Setup(HexModel inspected)
    {
        hex = inspected;
        Initialize();
    }

    /// <summary>Lets the player carry this hex's building to another.</summary>
    public void StartMoving() => uiManager.SwitchToPlaceBuilding(NewPlaceBuildingDescriptor.Moving(hex.x, hex.y));

    public void ShowBuildingInfo(int building)
    {
        var info = Buildings.GetBuilding(building);
        uiManager.popup.ShowGenericPopup(GenericPopupModel.Base, info.name, info.description ?? "", "Ok", null, true);
        Analytics.Track("Info", new() { ["Hex_Name"] = info.name });
    }

    /// <summary>Fills the panel for its <see cref="hex"/>.</summary>
    protected new abstract void Initialize();

    protected override void OnCreate()
    {
        base.OnCreate();

        // Added to the holder's layer, this lifts the panel over the markers and arrows of every other hex.
        Node.Layer = MapLayers.MARKERS;
    }

    /// <summary>Markers zoom with the map, but a panel is for reading: its units stay those of the canvas.</summary>
    protected override void OnLateFrame()
    {
        double zoomed = FullScale * (Holder.Parent?.WorldTransform.LargestScale ?? 1);
        if (zoomed > 0)
        {
            Node.SetScale(Stage.Canvas.WorldTransform.LargestScale / zoomed);
        }
    }
}
