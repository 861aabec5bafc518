/*
 * Plays the popups that the game shows over the map: new levels, the locked castle, a settlement's
 * name, a slideshow and the privacy policy. Each play sets its scene through the game state or
 * shows the popup itself, then taps through it as a player would. Where a popup must not come, the
 * play waits a while for it and expects the wait to fail.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Menus;

public sealed class GamePopupPlays : Playthrough
{
    [Fact]
    public void TwoLevelsAtOnceShowInOrderButNotWhileAHexIsSelected()
    {
        // Levels count from 0 in the code and from 1 on the screen. With the era starting at index
        // 10, the player goes from 8 to 10 and sees LEVEL 10, the era's popup and then LEVEL 11.
        int eraStart = Array.FindIndex(Levels.levels, level => level.era.rank == 1);
        GrantLevel(eraStart - 2);
        DismissScreens();
        var hex = GrantHex();
        // A selected hex holds the level popups back; they come once it is let go.
        State.uiState.SelectHex(hex.x, hex.y);
        GrantLevel(eraStart, celebrate: true);
        Assert.False(pilot.TryWaitUntil(() => Ui.showingAnyPopup, 1));

        State.uiState.DeselectHex();
        pilot.Expect($"LEVEL {eraStart}");
        pilot.Tap("CONTINUE");
        pilot.Expect("bronze age");
        pilot.Tap("ONWARD");
        pilot.Expect($"LEVEL {eraStart + 1}");
        pilot.Tap("CONTINUE");
        pilot.WaitUntil(() => !State.levelState.BehindOnInspectedLevel());
    }

    [Fact]
    public void TheLastLevelIsFollowedByTheHighestLevelPopup()
    {
        GrantLevel(Levels.MAX_LEVEL - 1);
        DismissScreens();
        GrantLevel(Levels.MAX_LEVEL, celebrate: true);
        pilot.Expect($"LEVEL {Levels.MAX_LEVEL + 1}");
        pilot.Tap("CONTINUE");
        pilot.Expect("HIGHEST LEVEL");
        pilot.Expect("always more land to walk");
        pilot.Tap("OK");
        pilot.ExpectGone("HIGHEST LEVEL");
        Assert.False(State.levelState.BehindOnInspectedLevel());
    }

    /// <summary>Level 2 unlocks more than the list has room for at 9:16, and all of it fits at 9:20.</summary>
    [Theory]
    [InlineData(450, 800, false)]
    [InlineData(405, 900, true)]
    public void TheListOfALevelsUnlocksShowsWholeRowsAndScrollsToTheRest(int width, int height, bool allFit)
    {
        pilot.Host.Screen.Resize(width, height);
        DismissScreens();
        GrantLevel(2, celebrate: true);
        pilot.Expect("LEVEL 2");
        pilot.Wait(3);

        var list = Stage.Canvas.GetComponentsInChildren<LevelPopupView>().Single().Node.GetComponentsInChildren<ScrollView>().Single();
        // Shrinking by a negative amount widens the window by half a pixel, so that rounding does
        // not put a row outside it.
        var window = list.ScreenRect.Shrunk(-0.5f);
        var rows = list.Content.Children.OfType<Element>().Where(row => row.Active).Select(row => row.ScreenRect).ToList();
        Assert.Equal(allFit, rows.All(row => IsWithin(row, window)));
        Assert.Contains(rows, row => IsWithin(row, window));
        // A row has to lie wholly inside the window or wholly outside it; one cut by the edge
        // fails.
        Assert.All(rows, row => Assert.True(IsWithin(row, window) || !row.Overlaps(window), $"{row} across the edge of {window}"));
    }

    [Fact]
    public void ALockedCastleSaysOnceAtWhichLevelCastlesUnlock()
    {
        // The nearest castle by steps along x plus steps along y. MinBy answers null if no loaded
        // hex has one, so the play needs a castle in the world.
        var castle = World.GetHexes()
            .Where(hex => hex.castle is not null)
            .MinBy(hex => Math.Abs(hex.x - Here.x) + Math.Abs(hex.y - Here.y))!;
        TapHex(castle);
        pilot.Expect($"CASTLES UNLOCK\nAT LEVEL {Castles.GetUnlockLevel() + 1}");
        pilot.Expect("Battle neighboring players");
        pilot.Tap("OK");
        pilot.ExpectGone("CASTLES UNLOCK");

        // The second tap on the same castle brings only the hint, not the popup.
        State.uiState.DeselectHex();
        pilot.ExpectGone("to unlock castles");
        TapHex(castle);
        pilot.Expect("to unlock castles");
        Assert.False(pilot.TryWaitUntil(() => pilot.Shows("CASTLES UNLOCK"), 1));
    }

    [Fact]
    public void ASettlementsNewNameIsListedAsItWasTyped()
    {
        var hex = GrantBuilding(Buildings.SETTLEMENT);
        State.uiState.SelectHex(hex.x, hex.y);
        Ui.foregroundPopup.HidePopup();
        Ui.popup.ShowPopup(TemplateStore.store.nameSettlementPopup);
        pilot.Tap("@Name");
        pilot.Press(Key.Control, Key.A);
        // The tags are typed to show that the name is listed letter by letter and not read as
        // markup.
        pilot.Type("<b>Hull</b>");
        pilot.Tap("CONFIRM");
        State.uiState.DeselectHex();

        Ui.popup.ShowPopup(TemplateStore.store.settlementOverviewPopup);
        pilot.Expect("TAX COLLECTOR");
        pilot.Tap("OK");
        pilot.Tap("<b>Hull</b>");
        pilot.WaitUntil(() => !Ui.showingAnyPopup);

        // The tax collector's explanation came in front the first time, and must not come again.
        Ui.popup.ShowPopup(TemplateStore.store.settlementOverviewPopup);
        Assert.False(Ui.foregroundPopup.showingPopup);
    }

    [Fact]
    public void ASlideshowReportsEachSlideAndEndsAfterTheLast()
    {
        var heard = new List<int>();
        // The end is noted as -1 among the slides' indices. Slide 0 is reported without a tap, the
        // first two taps bring 1 and 2, and the third ends the show.
        SlideshowPopupController.Show(new(false, new(null, "One"), new(null, "Two"), new(null, "Three")), () => heard.Add(-1), heard.Add);
        for (int tap = 0; tap < 3; tap++)
        {
            pilot.Wait(0.6);
            pilot.Tap(0.5, 0.5);
        }

        Assert.Equal([0, 1, 2, -1], heard);
    }

    [Fact]
    public void ThePolicyCanBeAcceptedOnlyAtItsEnd()
    {
        var policy = TemplateStore.store.privacyPolicyFullPopup.Instantiate(Stage.Canvas);
        pilot.Tap("ACCEPT");
        Assert.False(policy.IsDestroyed);
        pilot.Tap("TO THE END");
        pilot.Wait(1);
        pilot.Tap("ACCEPT");
        Assert.Equal(1, Preferences.GetInt(PrivacyPolicyFullPopupView.PRIVACY_POLICY_ACCEPTED));
    }

    /// <summary>
    /// Bottom is the smaller value, as y grows upwards. Edges that touch count as within.
    /// </summary>
    private static bool IsWithin(Rect inner, Rect outer) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;
}
