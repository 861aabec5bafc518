/*
 * Asks the queue of imported activities whether any wait, then either reports a dropped overlap or
 * announces the oldest one and hands it to the main controller.
 */
namespace Vostrel.Game.Runs.Imports;

/// <summary>Offers the next imported activity for processing.</summary>
public sealed class ExternalRunScreen(MainController main) : PeriodUIScreen
{
    private const string TITLE = "Strava run";

    public override float Period() => 1;

    public override bool Show(bool isOpening) => state.externalRunState.HasExternalRun();

    public override IEnumerator Run()
    {
        // The check also drops activities without points and still returns false for those, so the
        // queue can be empty by the time the next one is asked for.
        if (state.externalRunState.FindAndRemoveOverlap())
        {
            yield return ShowGenericPopup(
                GenericPopupModel.Base,
                TITLE,
                "A Strava run was detected, but it cannot be processed because it occurred at the same time as an existing run.");
        }
        else if (state.externalRunState.GetNextExternalRun() is { } activity)
        {
            yield return ShowGenericPopup(GenericPopupModel.Base, TITLE, "You have a run to process my liege.");
            main.SwitchToRunProcess(activity);
        }
    }
}
