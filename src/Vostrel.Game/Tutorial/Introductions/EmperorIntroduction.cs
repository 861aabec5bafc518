/*
 * Points an arrow at the advisor button and waits for a tap there, which opens the advisors'
 * overlay and ends the step.
 */
namespace Vostrel.Game.Tutorial.Introductions;

/// <summary>Introduces the advisors at the first level gained. Its flag opens the whole game.</summary>
public sealed class EmperorIntroduction : TutorialStep
{
    private const string ADVICE =
        "Finally, let me introduce you to your advisors. They'll guide you along the right path if you're ever unsure... Good luck!";

    public override int ID => TutorialStepID.EMPEROR_INTRODUCTION;

    public override bool CanExecute() => state.levelState.GetLevel() > 0;

    public override void OnStart()
    {
        TrackAnalytics("Level2_Ugrade");
        TrackAnalytics("Activity Unlocked");
        // Cutting 0.8 from the left and from the top leaves a tap area of one fifth by one fifth
        // in the lower right corner.
        advisor.ShowAdvice(ADVICE, ShowAdvisors, 0.8f, 0, 0, 0.8f);
        ShowArrow(NormalFooterView.tutorial.advisorButton, Vector2.UnitY, ARROW_DISTANCE, ARROW_SIZE);
    }

    public override void OnEnd() => TrackAnalytics("Advisers_Close");

    private void ShowAdvisors()
    {
        TrackAnalytics("Advisers_Open");
        state.uiState.ShowOverlay(Overlay.ADVISORS);
        NormalFooterView.tutorial.GreenMainButton();
        End();
    }
}
