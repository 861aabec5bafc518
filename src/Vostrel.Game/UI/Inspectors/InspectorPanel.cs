namespace Vostrel.Game.UI.Inspectors;

/// <summary>
/// The frame of a bottom panel: a sheet as wide as the screen that stands on its lower edge. Children form a column under the
/// title band; the close button deselects, which slides the panel out.
/// </summary>
public class InspectorPanel : Sheet
{
    public InspectorPanel(string title = "", Color? bandColor = null, float spacing = 8, bool closable = true)
        : base(title, bandColor, spacing)
    {
        this.DockedBottom();
        MaxWidth = float.PositiveInfinity;
        Corners = Corners.Top;
        Body.Padding = 12;

        closeButton = new CloseButton(() => MainManager.stateManager.uiState.DeselectHex());
        Add(closable ? closeButton : null);
    }

    public HeaderButton closeButton { get; }
}
