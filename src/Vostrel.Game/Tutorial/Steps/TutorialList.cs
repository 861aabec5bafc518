namespace Vostrel.Game.Tutorial.Steps;

/// <summary>The tutorial's steps and their priority.</summary>
public static class TutorialList
{
    /// <summary>New steps, in the order in which they are asked whether they can start.</summary>
    public static List<TutorialStep> TutorialSteps() =>
    [
        new FTUEOpening(),
        new PlaceSettlement(),
        new PlaceHunterCamp(),
        new LoadHunterCamp(),
        new CollectIntroduction(TutorialStepID.LOAD_HUNTING_CAMP),
        new EmperorIntroduction(),
        new OutOfSpaceStep1(),
        new OutOfSpaceStep2(),
        new VillagerIntroduction(),
        new SettlementOrderIntroduction(),
    ];

    /// <summary>The steps that earn the first level. They come again, flagged or not, for a player who is still short of it.</summary>
    public static List<TutorialStep> CatchUpSteps() =>
    [
        new PlaceSettlement(),
        new PlaceHunterCamp(),
        new SettlementOrderIntroduction(),
        new LoadHunterCamp(),
        new CollectIntroduction(TutorialStepID.LOAD_HUNTING_CAMP),
    ];

    public static List<int> GetFlags() => TutorialSteps().ConvertAll(step => step.ID);
}
