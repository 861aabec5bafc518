/*
 * Runs the tutorial step in which the player taps the hunting camp to collect its goods. Setup
 * finds the camp and rushes an order that is still running, so that there is something to collect.
 * OnStart asks for the tap, and HandleTap either collects and ends the step or tries again.
 */
using OrderState = Vostrel.Game.Economics.Construction.GeneratorBuildingOrderModel.State;

namespace Vostrel.Game.Tutorial.FirstSteps;

/// <summary>Has the player collect what the hunting camp has made.</summary>
/// <param name="dependencyId">The flag that must be set first.</param>
public sealed class CollectIntroduction(int dependencyId) : TutorialStep
{
    private PlayerHexModel camp = null!;

    public override int ID => TutorialStepID.SECOND_DEMO_RUN;

    /// <summary>
    /// Usable only once Setup has set the camp; the cast relies on the type check in IsRelevant.
    /// </summary>
    private GeneratorBuildingModel Generator => (GeneratorBuildingModel)camp.buildingModel!;

    public override bool CanExecute() => state.accountState.HasTutorialFlag(dependencyId) && FindBuilding(Buildings.SETTLEMENT) is not null;

    /// <summary>
    /// An order still in progress counts too, since Setup rushes it. There must also be room for
    /// one more resource.
    /// </summary>
    public override bool IsRelevant() =>
        FindFinished(Buildings.HUNTING_CAMP) is { buildingModel: GeneratorBuildingModel generator }
        && generator.GetState() != OrderState.EMPTY
        && state.ecoState.CanAddResource(1);

    public override IEnumerator Setup()
    {
        camp = FindFinished(Buildings.HUNTING_CAMP)!;

        // The game was closed between the order and its rush.
        if (Generator.GetState() == OrderState.IN_PROGRESS)
        {
            world.AccelerateGenerator(camp.x, camp.y);
        }

        return BringIntoView(camp);
    }

    public override void OnStart() => AskForTapOn(camp, "Tap on the Hunting Camp to collect the Boar Meat", HandleTap);

    public override void OnEnd()
    {
        TrackAnalytics("Second_Demo_Run_End");
        NormalFooterView.tutorial.RemoveArrowOnMainButton();
    }

    private void HandleTap()
    {
        ClearUI();
        // A collection that is refused leads to Retry, so the step does not end without one.
        if (world.CollectGeneratorFirst(camp.x, camp.y))
        {
            EndWhenPaid();
        }
        else
        {
            Retry();
        }
    }
}
