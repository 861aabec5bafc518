/*
 * Measures the empty room between the last thing a panel shows and the panel's end, in one
 * playthrough that takes a castle with a single run. The run's summary, the castle's panel and the
 * barracks are opened in that order, because the later two need the battle which the run has
 * brought about. The nested classes repeat the same test in a shorter and a taller window.
 */
using Vostrel.Pilot;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Competition;

/// <summary>A run's summary, a castle's panel and the barracks, each with one battle, end close under what they hold.</summary>
public abstract class PanelFitPlays(int width, int height) : CastlePlay(new() { ScreenSize = (width, height) })
{
    /// <summary>The most room, in canvas units, between what a panel holds and its end.</summary>
    private const float MostSpare = 32;

    // Screen pixels to one canvas unit, so that one limit serves windows of different size.
    private static float Unit => Screen.Height / Screen.CanvasHeight;

    [Fact]
    public void A_short_list_leaves_no_empty_panel_under_it()
    {
        var barracks = GrantBuilding(Buildings.BARRACK);
        DismissScreens();
        pilot.JumpTo(new Point(castle.x - 1, castle.y));
        pilot.StartRun();
        pilot.Walk([castle, new Point(castle.x + 1, castle.y)]);
        pilot.FinishRun();
        pilot.OpenSummary();
        pilot.Expect("DONE");
        AssertClose(Named("Results header").ScreenRect.Bottom, Named("HEXES page").ScreenRect.Top, "the header", "the summary's first card");
        AssertClose(Named("CASTLES page").ScreenRect.Bottom, Shown("DONE").ScreenRect.Top, "the summary's last card", "DONE");
        pilot.Tap("DONE");
        // The castle has to be owned before its panel is opened, or the attacker's row measured
        // below might not be there.
        pilot.WaitUntil(() => Sieges.OwnedCastleCount == 1);
        DismissScreens();

        TapHex(castle);
        pilot.WaitUntil(() => pilot.Host.Root.GetComponentsInChildren<CastleInspectorRowView>().Any());
        pilot.Wait(1);
        var panel = (Element)pilot.Host.Root.GetComponentsInChildren<CastleHexInspectorView>().Single().Node;
        var ranking = (Element)pilot.Host.Root.GetComponentsInChildren<CastleInspectorRowView>().Single().Node;
        AssertClose(ranking.ScreenRect.Bottom, panel.ScreenRect.Bottom, "the castle's one attacker", "its panel's end");
        Assert.DoesNotContain(pilot.Texts(), seen => seen.Text.Contains("shields", StringComparison.Ordinal));
        State.uiState.DeselectHex();
        pilot.Wait(1);

        TapHex(barracks);
        pilot.Expect("Your Barracks is home");
        pilot.Press(Key.Escape);
        pilot.Expect("1st/1");
        pilot.Wait(1);
        var row = (Element)pilot.Host.Root.GetComponentsInChildren<CastleSeasonRowView>().Single().Node;
        // Climbs from the row to the nearest ScrollView around it. The gap is taken to the end of
        // that view's parent, which frames the list, and not to the scrolled content.
        Node scroll = row;
        while (scroll is not ScrollView)
        {
            scroll = scroll.Parent!;
        }

        AssertClose(row.ScreenRect.Bottom, ((Element)scroll.Parent!).ScreenRect.Bottom, "the barracks' one battle", "its list's end");
    }

    // Screen heights grow upwards, so the upper edge less the lower one is the gap. With a unit of
    // 2, a gap of 64 pixels is 32 units and just passes.
    private static void AssertClose(float upper, float lower, string what, string where)
    {
        float spare = (upper - lower) / Unit;
        Assert.True(spare <= MostSpare, $"{spare:0} units lie between {what} and {where}.");
    }

    private Element Shown(string text) => pilot.Texts().Last(seen => seen.Text.EndsWith(text, StringComparison.Ordinal)).Element;

    // Single makes the test fail when no active element, or more than one, bears the name.
    private Element Named(string name) =>
        pilot.Host.Root.Descendants().OfType<Element>().Single(element => element.Name == name && element.ActiveInHierarchy);

    public sealed class OnAShortScreen() : PanelFitPlays(450, 800);

    public sealed class OnATallScreen() : PanelFitPlays(405, 900);
}
