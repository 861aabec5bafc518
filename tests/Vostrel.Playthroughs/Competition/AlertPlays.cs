/*
 * Plays the footer's alert list with single buildings, with loot on the map and with the trader,
 * whose news must wait until it stands. Each test puts something in need of attention into the
 * game state, then calls FollowAlert, which moves the map away first, so an alert must really
 * bring it back. The last test watches the flag that the alert state raises.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

public sealed class AlertPlays : Playthrough
{
    [Fact]
    public void Each_alert_leads_to_its_place()
    {
        GrantLevel(6);
        DismissScreens();
        var site = GrantBuilding(Buildings.FARM);
        site.playerHex!.buildingModel!.SetAsReadyToUnveil();
        var palace = GrantBuilding(Buildings.VILLAGER_BUILDING);
        var settlement = GrantBuilding(Buildings.SETTLEMENT);
        State.levelState.GetResources().ForEach(good => Grant(good.type, 20));
        var pyramid = GrantBuilding(Buildings.PYRAMID);
        var tomb = GrantBuilding(Buildings.TOMB_OF_MAUSOLUS);
        var circle = GrantBuilding(Buildings.STONE_CIRCLE);
        // The alerts do not follow a change at once, so the state gets a second to notice all six
        // places.
        pilot.Wait(1);

        pilot.FollowAlert("Construction Complete", site.point);
        pilot.FollowAlert("New Subjects Waiting (4)", palace.point);
        pilot.FollowAlert("Request", settlement.point);
        pilot.FollowAlert("Pro gems ready", pyramid.point);
        pilot.FollowAlert("Pro specialists ready", tomb.point);
        pilot.FollowAlert("Stone circle replenished", circle.point);
        Assert.True(Ui.popup.showingPopup);
    }

    [Fact]
    public void Each_kind_of_loot_has_an_alert_that_leads_to_it()
    {
        string[] alerts = ["rocks cleared", "forest cleared", "ruins ready", "friendly village ready", "bandit camp ready", "timed chest ready"];
        // Zip pairs by position and stops at the shorter list, so the texts must keep the order of
        // the kinds in Foreigns.foreigns.
        foreach (var (kind, alert) in Foreigns.foreigns.OfType<ForeignInfo>().Zip(alerts))
        {
            var hex = GrantHex();
            hex.foreignHex = new() { x = hex.x, y = hex.y, id = kind.id, readyToCollect = kind.collectable, readyToExcavate = kind.excavatable };
            pilot.FollowAlert(alert, hex.point);
        }
    }

    [Fact]
    public void New_stock_calls_to_a_finished_trader_until_it_is_opened()
    {
        var trader = GrantBuilding(Buildings.MARKET);
        var site = trader.playerHex!.buildingModel!;
        site.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, TimerUtility.HOUR);
        pilot.Skip(TimeSpan.FromSeconds(MarketState.REFRESH_DURATION));
        pilot.Wait(1);
        // The offer is already noted in the save, but raises no flag while the trader is being
        // built.
        Assert.Equal((1, false), (LocalSave.save.GetInt(LocalSave.MARKET_NEW_OFFER), State.alertState.hasAlert.Value));

        site.SetAsReadyToUnveil();
        TapHex(trader);
        DismissScreens();
        pilot.Skip(TimeSpan.FromSeconds(MarketState.REFRESH_DURATION));
        pilot.WaitUntil(() => State.alertState.hasAlert.Value);
        pilot.FollowAlert("New offers at the trader", trader.point);

        TapHex(trader);
        pilot.Expect("TRADER");
        pilot.Press(Key.Escape);
        pilot.Tap("@Alerts");
        // Opening the trader is what ends the call; following the alert alone only brought the map
        // there.
        Assert.False(pilot.Shows("New offers at the trader"));
    }

    [Fact]
    public void The_flag_stays_up_while_anything_waits_and_drops_after_a_quiet_round()
    {
        pilot.Wait(1);
        Assert.False(State.alertState.hasAlert.Value);

        GrantBuilding(Buildings.VILLAGER_BUILDING);
        pilot.WaitUntil(() => State.alertState.hasAlert.Value);
        // Three seconds span several rounds, so a flag that flickered between them would be caught
        // here.
        Assert.False(pilot.TryWaitUntil(() => !State.alertState.hasAlert.Value, 3));

        State.villagerState.SetVillagers();
        Assert.True(pilot.TryWaitUntil(() => !State.alertState.hasAlert.Value, 1.1));
    }
}
