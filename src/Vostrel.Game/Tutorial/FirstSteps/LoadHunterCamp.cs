namespace Vostrel.Game.Tutorial.FirstSteps;

/// <summary>Has the player order the first good.</summary>
public sealed class LoadHunterCamp()
    : LoadGeneratorBuilding(TutorialStepID.LOAD_HUNTING_CAMP, Buildings.HUNTING_CAMP, "Good! Let’s order a Wild Boar hunt");
