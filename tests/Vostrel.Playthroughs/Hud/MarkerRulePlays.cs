/*
 * Plays the game up to the state behind each map marker and checks which marker the hex then
 * shows. A play grants a building or hex, moves time or state through the game's own models, and
 * hands the hex to ExpectIcon, ExpectCoins or ExpectTimer. These narrow Expect, which brings the
 * hex into reach, waits for a marker of the right type and look, and returns it. MarkerOf reads
 * the marker afresh at each call, so a play can follow one hex through several markers.
 */
using Vostrel.Pilot;
using Vostrel.Playthroughs.Competition;

namespace Vostrel.Playthroughs.Hud;

/// <summary>Each marker rule, against the state that it reads.</summary>
public sealed class MarkerRulePlays : CastlePlay
{
    private const double GrowSeconds = 0.4;

    public MarkerRulePlays()
    {
        GrantLevel(Levels.MAX_LEVEL);
        DismissScreens();
    }

    private static Art Pictures => Art.art;

    private static TemplateStore Store => TemplateStore.store;

    [Fact]
    public void A_settlement_shows_its_order_then_a_tick_then_its_wait()
    {
        var house = GrantBuilding(Buildings.SETTLEMENT);
        Expect<OrderMapIndicatorView>(house);

        var slot = State.workOrderState.BuildingPositionToWorkOrderSlot(house.x, house.y);
        // Granting exactly what the order requires makes it payable, which turns the order marker
        // into a tick without the order being handed in.
        slot.order!.requirements.ForEach(need => Grant(need.type, need.count));
        ExpectIcon(house, Pictures.tickIcon);

        slot.Refresh();
        pilot.Skip(WorkOrders.WORK_ORDER_REFRESH_DURATION / 2);
        ExpectTimer(house, Store.clockSprite, 0.5f);
    }

    [Fact]
    public void Daily_gains_show_when_due_and_count_down_once_taken()
    {
        var collector = GrantBuilding(Buildings.BOARD_TAX_COLLECTOR);
        var pyramid = GrantBuilding(Buildings.PYRAMID);
        var tomb = GrantBuilding(Buildings.TOMB_OF_MAUSOLUS);
        // Two days leave all three gains due, whatever the hour at which the play began.
        Pass(TimeSpan.FromDays(2));
        ExpectCoins(collector);
        ExpectIcon(pyramid, Store.gemIcon);
        ExpectIcon(tomb, Pictures.specialist);

        State.workOrderState.CollectTax();
        State.subscriptionState.CollectGem(null, force: false);
        State.subscriptionState.CollectSpecialist(null);
        DismissScreens();
        // Coins and the specialist count from the moment they were taken, so six hours of a day
        // give 6 / 24 = 0.25.
        Pass(TimeSpan.FromHours(6));
        ExpectTimer(collector, Pictures.coinIcon, 0.25f);
        ExpectTimer(tomb, Pictures.specialist, 0.25f);

        // Gems come back at midnight, and it is three in the afternoon.
        ExpectTimer(pyramid, Store.gemIcon, 15f / 24);
    }

    [Fact]
    public void Civic_buildings_call_for_attention_until_they_get_it()
    {
        var palace = GrantBuilding(Buildings.VILLAGER_BUILDING);
        State.villagerState.SetVillagers(Villagers.FTUE_1);
        ExpectIcon(palace, Pictures.villagerIcon);

        Expect<CastleIndicatorView>(GrantBuilding(Buildings.BANNER_MONUMENT), marker => marker.ownerText.Text == Username);

        var circle = GrantBuilding(Buildings.STONE_CIRCLE);
        ExpectIcon(circle, Pictures.exclamationIcon);
        // The inspection is signalled straight to the state, without a tap on the circle, so this
        // checks the marker's rule and not the way to it.
        State.randomRewardState.SignalInspect();
        pilot.WaitUntil(() => MarkerOf(circle) is null, 2);
    }

    [Fact]
    public void A_clearing_counts_down_with_its_tool()
    {
        var forest = GrantHex();
        forest.foreignHex = new ForeignGenerator().Create(forest, Foreigns.FOREST);
        var info = forest.foreignHex.info;
        Assert.True(World.Excavate(forest.x, forest.y));
        pilot.Skip(info.excavationDuration / 2);
        ExpectTimer(forest, EconomyResources.GetResource(info.excavateTool).icon, 0.5f);

        // With the half already skipped this makes one and a half durations, well past the end, so
        // the chest's icon has replaced the timer.
        pilot.Skip(info.excavationDuration);
        ExpectIcon(forest, info.chest.art.icon);
    }

    [Fact]
    public void A_held_castle_shows_its_coins_and_then_its_banner()
    {
        Raid();
        Pass(TimeSpan.FromHours(5));
        var hex = World.GetHex(castle.x, castle.y)!;
        // Taking the coins clears the marker that stood before the banner, so the castle marker
        // can be expected on the same hex.
        pilot.Tap(ExpectCoins(hex).Element);
        Expect<CastleIndicatorView>(hex, marker => marker.background.Color == CastleIndicatorView.winningColor);
    }

    /// <summary>
    /// The score decides the direction: 30000 ends the season with a rise, 1 with a fall. The icon
    /// goes by name because an attribute can't hold a sprite.
    /// </summary>
    [Theory]
    [InlineData(30000, "upArrowIcon")]
    [InlineData(1, "downArrowIcon")]
    public void The_arena_shows_how_the_last_season_ended(int score, string icon)
    {
        var arena = GrantBuilding(Buildings.LEAGUE_BUILDING);
        TapHex(arena);
        pilot.Tap("CONTINUE");
        pilot.Tap("@Close");
        State.leaderboardState.IncreaseScore(LeaderboardState.EXP_METRIC, score);
        pilot.Wait(15);
        // The hex model from before the restart still serves below, since the marker is looked up
        // by the hex's key and not by the object.
        Restart(TimeSpan.FromDays(7));
        ExpectIcon(arena, SpriteLibrary.Get(icon));
    }

    [Fact]
    public void A_neighbours_palace_shows_its_gift_until_it_is_taken_and_nothing_else_answers_a_tap()
    {
        Ui.SwitchToOtherEmpire(null);
        pilot.Expect(State.neighbourState.GetFakeNeighbourName().ToUpperInvariant());
        // Single also checks that the neighbour has exactly one palace; none or two would throw
        // here.
        var palace = World.GetHexes().Single(hex => hex.playerHex?.Holds(Buildings.VILLAGER_BUILDING) == true);
        ExpectIcon(palace, Pictures.diceIcon);

        TapHex(World.GetHexes().First(hex => hex.playerHex?.Holds(Buildings.FARM) == true));
        Assert.False(Ui.showingAnyPopup || State.uiState.HasSelected);

        State.neighbourState.CollectGift();
        DismissScreens();
        TapHex(palace);
        pilot.WaitUntil(() => MarkerOf(palace) is null, 2);
        Assert.False(Ui.showingAnyPopup);
    }

    /// <summary>
    /// Null means either that the hex has no view or that its view has no marker. A play that waits
    /// for null should therefore have brought the hex into view first.
    /// </summary>
    private static MapIndicatorView? MarkerOf(HexModel hex) => Map.map.hexMapView.HexViewAtIndex(hex.key)?.GetMapIndicator();

    /// <summary>
    /// Without looksRight the type alone decides, because a null result also differs from false.
    /// The marker is read again after the wait for its growth, so a caller can tap it at its full
    /// size; a marker of another type by then fails the cast.
    /// </summary>
    private T Expect<T>(HexModel hex, Func<T, bool>? looksRight = null) where T : MapIndicatorView
    {
        Reach(hex.point);
        pilot.WaitUntil(() => MarkerOf(hex) is T marker && looksRight?.Invoke(marker) != false, 5);
        pilot.Wait(GrowSeconds);
        return (T)MarkerOf(hex)!;
    }

    private void ExpectIcon(HexModel hex, Sprite icon) => Expect<IconMapIndicatorView>(hex, marker => marker.iconImage.Sprite == icon);

    private CoinIndicatorView ExpectCoins(HexModel hex) =>
        Expect<CoinIndicatorView>(hex, marker => marker.resourceImages[0].Sprite == Pictures.coinIcon);

    /// <summary>
    /// The share is the part of the wait that has passed, from 0 to 1. The tolerance of 0.1 takes
    /// up the time that the play itself uses, and still tells 0.25 from 15 / 24 = 0.625.
    /// </summary>
    private void ExpectTimer(HexModel hex, Sprite icon, float share) =>
        Expect<TimerIndicatorView>(hex, marker => marker.iconImage.Sprite == icon && Math.Abs(marker.progress.Value - share) < 0.1f);
}
