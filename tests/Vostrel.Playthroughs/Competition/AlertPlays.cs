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
        var ruin = GrantHex();
        ruin.foreignHex = new ForeignHexModel { x = ruin.x, y = ruin.y, id = Foreigns.RUIN, readyToCollect = true };
        var pyramid = GrantBuilding(Buildings.PYRAMID);
        var tomb = GrantBuilding(Buildings.TOMB_OF_MAUSOLUS);
        var circle = GrantBuilding(Buildings.STONE_CIRCLE);
        pilot.Wait(1);

        Follow("Construction Complete", site);
        Follow("New Subjects Waiting (4)", palace);
        Follow("Request", settlement);
        Follow(ruin.foreignHex.info.name + " ready", ruin);
        Follow("Pro gems ready", pyramid);
        Follow("Pro specialists ready", tomb);
        Follow("Stone circle replenished", circle);
        Assert.True(Ui.popup.showingPopup);
    }

    [Fact]
    public void The_flag_stays_up_while_anything_waits_and_drops_after_a_quiet_round()
    {
        pilot.Wait(1);
        Assert.False(State.alertState.hasAlert.Value);

        GrantBuilding(Buildings.VILLAGER_BUILDING);
        pilot.WaitUntil(() => State.alertState.hasAlert.Value);
        Assert.False(pilot.TryWaitUntil(() => !State.alertState.hasAlert.Value, 3));

        State.villagerState.SetVillagers();
        Assert.True(pilot.TryWaitUntil(() => !State.alertState.hasAlert.Value, 1.1));
    }

    private void Follow(string alert, HexModel place)
    {
        pilot.Tap("@Alerts");
        pilot.Tap(alert);
        pilot.Wait(2);

        var centre = Map.map.GetCurrentLatLon();
        HexGridMath.PreciseLatLonToXY(centre.Y, centre.X, out int x, out int y);
        Assert.Equal((place.point, Overlay.NONE), (new Point(x, y), State.uiState.overlay));
    }
}
