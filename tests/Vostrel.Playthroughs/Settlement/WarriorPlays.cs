using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

public sealed class WarriorPlays : Playthrough
{
    private static WarriorState Warrior => State.warriorState;

    [Fact]
    public void The_old_warrior_fights_on_until_the_new_one_is_unveiled()
    {
        GrantLevel(Array.FindIndex(Levels.levels, level => level.GetMaxWarriorRank() == 2));
        DismissScreens();
        var barracks = GrantBuilding(Buildings.BARRACK, level: 1);
        State.ecoState.SetResource(ResourceType.COIN, 399);
        Assert.False(Warrior.Upgrade());
        DismissScreens();

        Grant(ResourceType.COIN, 1);
        TapHex(barracks);
        pilot.Tap("OK");
        pilot.Tap("TRAIN");
        pilot.WaitUntil(() => !Ui.showingAnyPopup);
        Assert.False(Warrior.Upgrade());
        Assert.Equal((0, "sword fighter", "bronze-age"), (Coins, Warrior.GetWarrior().name, Warrior.GetEraId()));

        Restart(TimeSpan.FromDays(1.1));
        Assert.Equal(1, Warrior.GetWarriorRank());

        TapHex(barracks);
        Assert.Equal("horse archer", Warrior.GetWarrior().name);
        Assert.False(Warrior.WarriorIsUnderCurrentLevel());
        Assert.Equal(Array.FindIndex(Levels.levels, level => level.GetMaxWarriorRank() == 3), Warrior.GetLevelWithNextUpgrade());
    }
}
