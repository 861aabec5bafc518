/*
 * Shows the countdown of a building site and closes itself when the time is up. Build makes the
 * bar and tools that Initialize fills in; UpdateView then reads the building's timer, and the
 * finish button asks the world state to speed the work up.
 */
namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>The panel of a building that is being built, moved or upgraded: the time left, and the price of skipping it.</summary>
public sealed class ConstructionMapInspectorView : BuildingInspectorView
{
    /// <summary>The latest inspector.</summary>
    public static ConstructionMapInspectorView? tutorial;

    private RushBar _wait = null!;
    private Timer timer = null!;
    private int cacheDurationTime;

    public HeaderButton finishButton => _wait.Button;

    protected override Node Build()
    {
        var bubble = new InspectorBubble(width: 250) { (_wait = new RushBar("FINISH", HandleFinish)) };
        AddTools(bubble);
        return bubble;
    }

    protected override void Initialize()
    {
        tutorial = this;
        moveButton.Active = infoButton.Active = !uiManager.isInTutorial;
        nameText.Text = Building.name.ToUpperInvariant();
        timer = Site.buildingModel!.timerHandler;
        // Raised to at least 1, so that a building with no build time still gives the bar a
        // positive whole.
        cacheDurationTime = Math.Max(Building.buildDuration[0], 1);
        _wait.ShowCost(state.worldState.AccelerateConstructionCost(hex.x, hex.y));
    }

    protected override void UpdateView()
    {
        int left = timer.TimeLeft();
        _wait.ShowTime(left, cacheDurationTime);
        // Finishing early needs no closing code of its own if it brings the timer to 0, as this
        // check then deselects the hex.
        if (left <= 0)
        {
            state.uiState.DeselectHex();
        }
    }

    private void HandleFinish() => state.worldState.AccelerateConstruction(hex.x, hex.y);
}
