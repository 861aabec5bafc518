/*
 * Measures where the farm and settlement panels put their goods and the rush button, as a share of
 * the screen. The abstract base holds the play, and its nested sealed classes run it on two screen
 * sizes, because xUnit creates no abstract class.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

/// <summary>The lower half of the screen takes drops, and the tutorial lets taps through in one place only.</summary>
public abstract class InspectorLayoutPlays(int width, int height) : SettlementPlay(new() { ScreenSize = (width, height) })
{
    [Fact]
    public void GoodsStartAboveTheMiddleAndTheRushButtonIsWhereTheTutorialPoints()
    {
        RiseTo(Levels.MAX_LEVEL);
        var farm = GrantBuilding(Buildings.FARM, level: 7);
        var house = GrantBuilding(Buildings.SETTLEMENT);
        TapHex(farm);
        DragDown("@Output WHEAT");
        pilot.Wait(0.5);

        var rush = GeneratorMapInspectorCardView.tutorial!.accelerateButton.ScreenRect;
        // Both edges are tested, so the whole button must fit: on a width of 450 that is between
        // 117 and 225.
        Assert.All([rush.Left, rush.Right], x => Assert.InRange(x / width, 0.26, 0.5));
        Assert.All([rush.Bottom, rush.Top], y => Assert.InRange(y / height, 0.2, 0.45));
        Assert.Equal(8, GeneratorMapInspectorView.tutorial!.outputContainer.Count);
        // Heights grow upwards, so a bottom edge above half the height puts the whole icon clear
        // of the drop area.
        Assert.True(GeneratorMapInspectorView.tutorial.outputContainer.TrueForAll(output => output.ScreenRect.Bottom > height / 2));

        State.uiState.SelectHex(house.x, house.y);
        pilot.Wait(1);
        Assert.True(WorkOrderMapInspectorView.tutorial!.drag.startTransform.ScreenRect.Bottom > height / 2);
    }

    public sealed class OnAShortScreen() : InspectorLayoutPlays(450, 800);

    public sealed class OnATallScreen() : InspectorLayoutPlays(405, 900);
}
