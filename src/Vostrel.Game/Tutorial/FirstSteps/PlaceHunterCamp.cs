namespace Vostrel.Game.Tutorial.FirstSteps;

/// <summary>Has the player build the first generator.</summary>
public sealed class PlaceHunterCamp() : PlaceBuilding(
    TutorialStepID.PLACE_HUNTING_CAMP,
    Buildings.HUNTING_CAMP,
    () => "Your people are hungry. We should build a hunting camp.",
    once: true);
