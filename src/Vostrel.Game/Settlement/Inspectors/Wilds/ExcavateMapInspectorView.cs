/*
 * Takes a wild hex through its clearing: not yet owned, ready to be cleared, and under way.
 * ResetView picks the parts to show from the owner and the state of the hex, while UpdateView acts
 * only as long as the wait is on show. A click on the clear button starts the work, or offers the
 * missing specialist for sale. Once the wait is over, through time or gems, the hex is deselected.
 */
namespace Vostrel.Game.Settlement.Inspectors.Wilds;

/// <summary>The panel of a forest or of rocky ground: sends a specialist to clear it, then counts down the work.</summary>
public sealed class ExcavateMapInspectorView : ForeignInspectorView
{
    private IconLabel _tool = null!;
    private Element _captureAdvice = null!;
    private HeaderButton excavateButton = null!;
    private RushBar _wait = null!;

    protected override string HelpPrefix => "excavator_";

    private static WorldState world => state.worldState;

    private ResourceInfo GetToolInfo() => EconomyResources.GetResource(Info.excavateTool);

    protected override void Fill(InspectorBubble bubble) => bubble.Holding(
        _tool = new IconLabel(style: TextStyle.Body, iconSize: 36),
        _captureAdvice = new Paragraph("Capture this hex to clear it", TextStyle.Caption),
        excavateButton = new HeaderButton("CLEAR", Palette.Green, HandleExcavateClick),
        _wait = new RushBar("FINISH", HandleAccelerateClick));

    protected override void ResetView()
    {
        // The purchase popup calls back here, possibly after the panel has closed.
        if (IsDestroyed)
        {
            return;
        }

        if (Info.droppable)
        {
            Analytics.Track("Chest_Timed_Hex_Inspect ");
        }

        bool isOwn = world.GetPlayerHex(hex.x, hex.y) != null;
        bool isUnderWay = hex.foreignHex?.IsExcavating() == true;
        // On an excavatable hex exactly one of the advice, the button and the wait is active; on
        // any other hex none is.
        _captureAdvice.Active = Info.excavatable && !isOwn;
        excavateButton.Active = Info.excavatable && isOwn && !isUnderWay;
        // The colour is only a hint: HandleExcavateClick looks at the stock itself when clicked.
        excavateButton.SetColor(world.CanExcavate(hex.x, hex.y) ? Palette.Green : Palette.Stone);
        _wait.Active = Info.excavatable && isOwn && isUnderWay;
        var tool = GetToolInfo();
        _tool.Icon.Sprite = tool.icon;
        _tool.Label.Text = isUnderWay ? $"{tool.name} at work" : $"{state.ecoState.GetResource(tool.type)}/1 {tool.name}";
    }

    protected override void UpdateView()
    {
        if (!_wait.Active || hex.foreignHex is not { } foreign)
        {
            return;
        }

        // Both values count on the same clock: excavateAt 1000 at second 940 leaves 60.
        int left = foreign.excavateAt - seconds;
        _wait.ShowTime(left, Info.excavationDuration);
        _wait.ShowCost(world.AccelerateExcavationCost(hex.x, hex.y));
        if (left <= 0)
        {
            foreign.readyToExcavate = true;
            state.uiState.DeselectHex();
        }
    }

    protected override void HandleInfoClick()
    {
        base.HandleInfoClick();
        Analytics.Track("Info", new() { ["Hex_Name"] = Info.name });
    }

    private void HandleExcavateClick()
    {
        var tool = GetToolInfo();
        if (state.ecoState.GetResource(tool.type) > 0)
        {
            world.Excavate(hex.x, hex.y);
            ResetView();
            return;
        }

        // Buying does not start the clearing. The callback ignores the outcome and only redraws,
        // so the player has to click the button again.
        ItemPurchasePopupController.Show(
            tool.type,
            1,
            "Missing specialist",
            $"You need a {tool.name} to clear this hex",
            foreground: false,
            GemEventType.specialist,
            GemEventID.clearance_specialist,
            _ => ResetView());
    }

    private void HandleAccelerateClick()
    {
        // If the world state refuses, the panel stays open and the wait goes on.
        if (world.AccelerateExcavation(hex.x, hex.y))
        {
            state.uiState.DeselectHex();
        }
    }
}
