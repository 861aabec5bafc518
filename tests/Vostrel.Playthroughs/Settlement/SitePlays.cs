/*
 * Plays through places on the map that are upgraded, cleared or opened: the stronghold, a
 * settlement's house panel, a forest and ruins. The first two grant the specialists that the
 * upgrade uses up, then compare stock and level. The other two put a foreign site on a hex with
 * Put, tap it until its chest comes up, and let OpenChest see the finds land before checking that
 * the site is gone.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

public sealed class SitePlays : SettlementPlay
{
    [Fact]
    public void TheStrongholdIsUpgradedWithABoughtSpecialist()
    {
        RiseTo(8);
        GrantGems(100);
        Grant(ResourceType.WHEAT, 22);
        Grant(ResourceType.GUARD, 1);
        Grant(ResourceType.ENGINEER, 1);
        var stronghold = GrantBuilding(Buildings.STRONGHOLD);
        TapHex(stronghold);
        // The 22 wheat and the two specialists fill 24 of the 28 places, so specialists count
        // towards storage too.
        pilot.Expect("24/28");
        pilot.Tap("UPGRADE");
        pilot.Tap("@Upgrade");
        // Without a bean counter the tap on upgrade changes nothing, and the cap stays at 28.
        Assert.Equal(28, State.ecoState.GetStorageCap());

        var beanCounter = EconomyResources.GetResource(ResourceType.BEAN_COUNTER);
        pilot.Tap($"@Buy {beanCounter.name}");
        pilot.Tap("@Upgrade");
        Assert.Equal((42, 125 - beanCounter.gemCost), (State.ecoState.GetStorageCap(), Gems));
        Assert.Equal(0, Stock(ResourceType.GUARD) + Stock(ResourceType.ENGINEER) + Stock(ResourceType.BEAN_COUNTER));
    }

    [Fact]
    public void TheHousePanelUpgradesASettlementForABureaucratPerLevel()
    {
        Grant(ResourceType.BUREAUCRAT, 5);
        var house = GrantBuilding(Buildings.SETTLEMENT, level: 4);
        Reach(house.point);
        // Tapping a settlement brings up its work orders, so the house panel is opened through the
        // map instead.
        Map.map.ShowIndicator(house, TemplateStore.store.houseMapInspector);
        pilot.Tap("OK");
        pilot.Tap("180 COIN/DAY");
        pilot.Expect("Upgrade to collect 30 more coins per day (currently: 150)");
        pilot.Tap("@Upgrade");
        Assert.Equal((5, 0), (house.playerHex!.buildingModel!.level, Stock(ResourceType.BUREAUCRAT)));
    }

    [Fact]
    public void AForestIsClearedForItsChest()
    {
        var forest = Put(GrantHex(), Foreigns.FOREST);
        TapHex(forest);
        pilot.Tap("OK");
        pilot.Tap("CLEAR");
        Assert.Equal(0, Stock(ResourceType.LUMBERJACK));
        pilot.Tap("FINISH");
        pilot.Wait(0.5);
        TapHex(forest);
        OpenChest();
        Assert.Null(forest.foreignHex);
    }

    [Fact]
    public void RuinsExplainThemselvesOnceAndOpenAfterAVisit()
    {
        var ruins = Put(PlainHex(), Foreigns.RUIN);
        TapHex(ruins);
        pilot.Tap("OK");
        State.uiState.DeselectHex();
        pilot.Wait(0.5);
        TapHex(ruins);
        pilot.Tap("@Inspect");
        pilot.Expect("tiny, small, medium or large");
        pilot.Tap("OK");

        State.uiState.DeselectHex();
        // Setting the flag makes the ruins ready without playing the visit. The hex is deselected
        // first so that the next tap selects it afresh.
        ruins.foreignHex!.readyToCollect = true;
        TapHex(ruins);
        OpenChest();
        Assert.Null(ruins.foreignHex);
    }
}
