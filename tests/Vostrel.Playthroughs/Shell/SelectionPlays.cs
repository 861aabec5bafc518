/*
 * Checks what a tap on the map leads to and how the panels that it opens behave: the view for each
 * kind of building, collecting, buying a hex, choosing where to build, and closing or resetting.
 * Tests change the selection by tapping or directly through UIState, then look through the live
 * element tree with Open. A panel that is leaving stays in that tree for a while, which several
 * tests depend on.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shell;

public sealed class SelectionPlays : Playthrough
{
    private static UIState Selection => State.uiState;

    [Fact]
    public void Each_kind_of_building_opens_its_own_view()
    {
        (int building, Type view)[] expected =
        [
            (Buildings.FARM, typeof(GeneratorMapInspectorView)),
            (Buildings.SETTLEMENT, typeof(WorkOrderMapInspectorView)),
            (Buildings.STRONGHOLD, typeof(StorageInspectorView)),
            (Buildings.MARKET, typeof(MarketInspectorView)),
            (Buildings.STONE_CIRCLE, typeof(RandomRewardPopupView)),
            (Buildings.BANNER_MONUMENT, typeof(SettingsPopupView)),
            (Buildings.COLOSSUS, typeof(WonderMapInspectorView)),
            (Buildings.SPHINX, typeof(InfoMapInspectorView)),
        ];

        foreach (var (building, view) in expected)
        {
            var hex = GrantBuilding(building);
            TapHex(hex);
            Assert.Same(hex, Selection.SelectedHex);
            Assert.Contains(Open<VostrelBehaviour>(), view.IsInstanceOfType);

            // Some of the expected views are inspectors and others popups, so both ways of closing
            // are needed before the next building is tried.
            Selection.DeselectHex();
            DismissScreens();
            Assert.DoesNotContain(Open<VostrelBehaviour>(), view.IsInstanceOfType);
        }
    }

    [Fact]
    public void A_tap_collects_what_is_ready_and_selects_nothing()
    {
        var farm = GrantBuilding(Buildings.FARM);
        GrantLevel(3);
        World.QueueGeneratorOrder(farm.x, farm.y, ResourceType.WHEAT);
        // Taken before the clock jumps, so that the one unit gained can only come from the tap
        // that collects it.
        int before = Stock(ResourceType.WHEAT);
        pilot.Skip(TimeSpan.FromHours(2));
        DismissScreens();

        TapHex(farm);

        Assert.False(Selection.HasSelected);
        pilot.WaitUntil(() => Stock(ResourceType.WHEAT) == before + 1);
    }

    [Fact]
    public void A_plain_hex_costs_exactly_two_gems_even_to_a_double_click()
    {
        var hex = PlainHex();
        int before = Gems;

        TapHex(hex);
        pilot.ExpectGone("START");
        // The position is looked up once and tapped twice, so the second tap lands on the same
        // spot even if the button has gone by then.
        var buy = pilot.Reach("BUY");
        pilot.Tap(buy);
        pilot.Tap(buy);

        Assert.Equal((before - 2, 1), (Gems, hex.playerHex?.CP));
    }

    [Fact]
    public void The_build_button_picks_the_free_hex_nearest_to_the_settlement()
    {
        // With no free hex there is nothing to offer, and the result is null.
        Assert.Null(Selection.GetAvailableHexToPlace());
        HexModel[] free = [GrantHex(), GrantHex(), GrantHex(), GrantHex(), GrantHex()];
        var home = GrantBuilding(Buildings.SETTLEMENT);

        pilot.Tap("BUILD");

        Assert.Single(Open<BuildMenuView>());
        // Compares distances and not hexes, because several free hexes may be equally near and any
        // of them is a right answer.
        Assert.Equal(free.Min(StepsFromHome), StepsFromHome(Selection.SelectedHex!));

        // Adds the steps along both axes: a hex 2 further in x and 1 less in y is 3 steps away.
        int StepsFromHome(HexModel hex) => Math.Abs(hex.x - home.x) + Math.Abs(hex.y - home.y);
    }

    [Fact]
    public void A_panel_gives_way_to_the_next_and_takes_no_input_as_it_leaves()
    {
        List<string> events = [];
        BaseInspectorView.onOpen += () => events.Add("open");
        BaseInspectorView.onClose += () => events.Add("close");

        Selection.ShowStorage();
        Selection.ShowMarket();
        // The storage panel is still in the tree while it leaves, and must already refuse input so
        // that it cannot catch a tap meant for the market.
        Assert.False(Open<StorageInspectorView>().Single().Element.TakesInput);

        pilot.Tap("@Close");
        pilot.WaitUntil(() => !Open<BaseInspectorView>().Any(), seconds: 1);
        // The first panel reports its closing before the second reports its opening, so the events
        // never overlap.
        Assert.Equal(["open", "close", "open", "close"], events);
    }

    [Fact]
    public void A_reset_leaves_nothing_open_and_runs_no_callback()
    {
        bool calledBack = false;
        Selection.ShowStorage();
        Ui.popup.ShowPopup(TemplateStore.store.spinnerPopup, (_, _) => calledBack = true);

        // Updating with null resets the state; what was open must go, and the popup's callback
        // must not run as if the player had answered.
        State.UpdatePlayer(null);
        pilot.WaitUntil(() => State.Initialized);
        pilot.Wait(0.45);

        Assert.False(calledBack);
        Assert.Empty(Open<BaseInspectorView>());
        Assert.Empty(Open<SpinnerPopupView>());
        Assert.Single(Open<NormalFooterView>());
    }

    /// <summary>
    /// Searches from the root at each call, so panels on their way out are found until they are
    /// removed.
    /// </summary>
    private IEnumerable<T> Open<T>() where T : class => pilot.Host.Root.GetComponentsInChildren<T>();
}
