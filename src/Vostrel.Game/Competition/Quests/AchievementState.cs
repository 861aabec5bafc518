namespace Vostrel.Game.Competition.Quests;

// TODO: everything; it only reports that it has loaded.
/// <summary>Progress in missions and quests.</summary>
public sealed class AchievementState : State
{
    public override void Load(Action success, Action failure) => success();

    public static void TriggerEvent(AchievementEventModel achievementEvent)
    {
    }

    public void Debug_FinishAchievement(string key)
    {
    }

    public void ResetMissions()
    {
    }

    public List<AchievementModel> GetAllAchievements() => [];

    public Observable<bool> HasAdvisorFinishedObservable => Observable.Return(false);

    public bool HasStartedMissions() => false;
}
