/*
 * Asks for a tap on the main button, plays a demo run near the settlement, and ends once the
 * normal screen is back.
 */
namespace Vostrel.Game.Tutorial.Introductions;

/// <summary>Shows how land is captured, by a run that the advisor makes beside the settlement.</summary>
public sealed class OutOfSpaceStep1 : OutOfSpaceStep
{
    /// <summary>Columns east of the settlement.</summary>
    private const int DEMO_OFFSET = 2;

    public override int ID => TutorialStepID.OUT_OF_SPACE_1;

    public override void OnStart()
    {
        // Leaves the middle 60% of the width and the lowest 20% of the height open to the tap.
        advisor.ShowAdvice("We've used all our available land. Let me show you how to capture more", StartDemoRun, 0.2f, 0.2f, 0, 0.8f);
        NormalFooterView.tutorial.GreenMainButton();
        NormalFooterView.tutorial.ShowArrowOnMainButton();
    }

    private void StartDemoRun()
    {
        advisor.Hide();
        NormalFooterView.tutorial.RemoveArrowOnMainButton();
        // A settlement at x = 10 puts the run at x = 12; with none found, the map's centre serves.
        var centre = FindBuilding(Buildings.SETTLEMENT) is { } home ? new Point(home.x + DEMO_OFFSET, home.y) : HexUnderMapCentre();
        uiManager.SwitchToDemoRun(centre.x, centre.y, "Phew! I'm getting too old for this...");
        WaitForNormalRootController(() =>
        {
            TutorialHelper.ClearForeignsAround(centre.x, centre.y);
            End();
        });
    }
}
