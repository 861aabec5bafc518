/*
 * Fills the stock, opens the storage or one of the trader's two lists, and compares the rectangles
 * of the grid's items with the scroll window. It looks once at the top of the list and once
 * scrolled to the end. Both panels are read through the same ScrollView and Grid types, so one
 * play covers the three lists.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

/// <summary>A list longer than its room ends in the gap between two rows, and scrolls to the rest.</summary>
public sealed class StockListPlays : Playthrough
{
    [Theory]
    [InlineData(450, 800, "storage")]
    [InlineData(405, 900, "storage")]
    [InlineData(450, 800, "sell")]
    [InlineData(405, 900, "sell")]
    [InlineData(450, 800, "buy")]
    [InlineData(405, 900, "buy")]
    public void The_storage_and_the_trader_show_whole_rows(int width, int height, string list)
    {
        // The size is set before the panel opens, so the panel is laid out for it.
        pilot.Host.Screen.Resize(width, height);
        GrantLevel(30);
        DismissScreens();
        State.levelState.GetResources().ForEach(good => State.ecoState.SetResource(good.type, 3));
        TapHex(GrantBuilding(list == "storage" ? Buildings.STRONGHOLD : Buildings.MARKET));
        if (list == "buy")
        {
            pilot.Tap("BUY");
        }

        pilot.Wait(1.5);
        var panel = list == "storage"
            ? Stage.Canvas.GetComponentsInChildren<StorageInspectorView>().Single().Node
            : Stage.Canvas.GetComponentsInChildren<MarketInspectorView>().Single().Node;
        var scroller = panel.GetComponentsInChildren<ScrollView>().Single();
        // A negative shrink widens the window by half a unit, which forgives rounding at its
        // edges.
        var window = scroller.ScreenRect.Shrunk(-0.5f);
        var items = scroller.Content.Descendants().OfType<Element>().Where(item => item.Parent is Grid && item.Active)
            .Select(item => item.ScreenRect).ToList();
        // Unless something lies out of sight, the list fits its room and the next check would
        // prove nothing.
        Assert.Contains(items, item => !item.Overlaps(window));
        Assert.All(items, item => Assert.True(IsWithin(item, window) || !item.Overlaps(window), $"{item} across the edge of {window}"));

        scroller.Offset = scroller.Range;
        pilot.Step();
        // Measured anew, because the rectangles in items date from before the scroll.
        Assert.True(IsWithin(scroller.Content.Descendants().OfType<Element>().Last(item => item.Parent is Grid && item.Active).ScreenRect, window));
    }

    private static bool IsWithin(Rect inner, Rect outer) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;
}
