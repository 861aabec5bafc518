namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Decides whether the survey is on offer, and pays for it once.</summary>
public static class SurveyProvider
{
    /// <summary>In gems.</summary>
    public const int REWARD = 25;

    /// <summary>Seconds for which the offer stands after it was first asked about.</summary>
    private const int WINDOW = 1800;

    /// <summary>No survey is being held in this version.</summary>
    public static bool ENABLED { get; set; }

    public static bool SurveyClaimed() => LocalSave.save.GetInt(LocalSave.SURVEY_CLAIMED) == 1;

    public static int EndAt() => LocalSave.save.GetInt(LocalSave.SURVEY_END_TIMER);

    public static bool ShowSurvey()
    {
        if (!ENABLED || !MainManager.stateManager.achievementState.HasStartedMissions() || SurveyClaimed())
        {
            return false;
        }

        int now = MainManager.clockManager.seconds;
        if (EndAt() == 0)
        {
            LocalSave.save.SetInt(LocalSave.SURVEY_END_TIMER, now + WINDOW);
        }

        return now < EndAt();
    }

    public static void ClaimSurvey()
    {
        if (LocalSave.save.IsFirstTime(LocalSave.SURVEY_CLAIMED))
        {
            ResourceRewardPopupView.CreateGemReward(REWARD, GemEventType.survey, GemEventID.survey);
        }
    }
}
