namespace Vostrel.Game.UI.Inspectors;

/// <summary>
/// The frame of a bottom panel: a sheet as wide as the screen that stands on its lower edge. Children form a column under the
/// title band; the close button deselects, which slides the panel out.
/// </summary>
public class InspectorPanel : Sheet
{
    /// <summary>Keeps a long title clear of the close button, and centred.</summary>
    private const float TITLE_INSET = 32;

    public InspectorPanel(string title = "", Color? bandColor = null, float spacing = 8, bool closable = true)
        : base(title, bandColor, spacing)
    {
        this.DockedBottom();
        MaxWidth = float.PositiveInfinity;
        Corners = Corners.Top;
        Body.Padding = 12;
        Title.Margin = (closable ? TITLE_INSET : 0, 0);

        closeButton = new CloseButton(() => MainManager.stateManager.uiState.DeselectHex()) { Active = closable };
        Add(closeButton);
    }

    public HeaderButton closeButton { get; }
}
