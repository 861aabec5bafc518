/*
 * Follows one training of the warrior from refusal for want of a coin to the unveiling of the next
 * rank. Warrior holds rank and era while BarracksState tells how far the building is, and the play
 * checks the two together at each stage. While the barracks are busy or wait to be unveiled, the
 * phalanx of rank 0 takes the field.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

public sealed class WarriorPlays : Playthrough
{
    private static WarriorState Warrior => State.warriorState;

    private static BuildingModel.State BarracksState => Warrior.GetBarrackHex()!.buildingModel!.state;

    [Fact]
    public void Barracks_in_training_send_the_phalanx_until_the_new_warrior_is_unveiled()
    {
        // Finds the first level that allows rank 2, so the play follows the level table if that is
        // changed.
        GrantLevel(Array.FindIndex(Levels.levels, level => level.GetMaxWarriorRank() == 2));
        DismissScreens();
        var barracks = GrantBuilding(Buildings.BARRACK, level: 1);
        // One coin short of the price of 400; the coin granted later makes it exact, and training
        // leaves 0.
        State.ecoState.SetResource(ResourceType.COIN, 399);
        Assert.False(Warrior.Upgrade());
        DismissScreens();
        Assert.Equal((1, "sword fighter", "bronze-age"), (Warrior.GetWarriorRank(), Warrior.GetWarrior().name, Warrior.GetEraId()));

        Grant(ResourceType.COIN, 1);
        TapHex(barracks);
        pilot.Tap("OK");
        pilot.Tap("TRAIN");
        pilot.WaitUntil(() => !Ui.showingAnyPopup);
        Assert.False(Warrior.Upgrade());
        Assert.Equal((0, BuildingModel.State.BUILDING), (Coins, BarracksState));
        AssertPhalanx();

        Restart(TimeSpan.FromDays(1.1));
        // After 1.1 days the training is over, but the new rank counts only once the barracks are
        // tapped.
        Assert.Equal(BuildingModel.State.READY_TO_UNVEIL, BarracksState);
        AssertPhalanx();

        TapHex(barracks);
        Assert.Equal((2, "horse archer", "iron-age"), (Warrior.GetWarriorRank(), Warrior.GetWarrior().name, Warrior.GetEraId()));
        Assert.False(Warrior.WarriorIsUnderCurrentLevel());
        Assert.Equal(Array.FindIndex(Levels.levels, level => level.GetMaxWarriorRank() == 3), Warrior.GetLevelWithNextUpgrade());
    }

    private static void AssertPhalanx() => Assert.Equal(
        (0, "phalanx", 10, "stone-age"),
        (Warrior.GetWarriorRank(), Warrior.GetWarrior().name, Warrior.GetWarrior().value, Warrior.GetEraId()));
}
