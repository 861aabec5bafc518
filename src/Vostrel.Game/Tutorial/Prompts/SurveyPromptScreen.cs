/*
 * Opens the survey popup when SurveyProvider has an offer and the saved flag is unset, and sets
 * that flag before the popup appears.
 */
namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Invites the player to the survey, once.</summary>
public sealed class SurveyPromptScreen : PeriodUIScreen
{
    public override float Period() => 1.5f;

    public override bool Show(bool isOpening) => LocalSave.save.GetInt(LocalSave.SURVEY_SHOWN) == 0 && SurveyProvider.ShowSurvey();

    public override IEnumerator Run()
    {
        LocalSave.save.SetInt(LocalSave.SURVEY_SHOWN, 1);
        yield return ShowPopup(store.surveyPopup);
    }
}
