using R3;

namespace Vostrel.Game.Competition.Quests;

/// <summary>The player's missions and quest ranks, and the way in for everything that advances them.</summary>
public sealed class AchievementState : State
{
    private AchievementContainer? _container;

    public Observable<bool> HasAdvisorFinishedObservable => Container.HasAdvisorMissionFinished;

    private AchievementContainer Container => _container ?? throw new InvalidOperationException("The achievements have not loaded.");

    /// <summary>Shows an event to every current mission and rank. It is dropped while the game is loading.</summary>
    public static void TriggerEvent(AchievementEventModel achievementEvent)
    {
        if (MainManager.instance is not null && state is { Initialized: true })
        {
            state.achievementState.Container.HandleEvent(state, achievementEvent);
            state.MarkChanged();
        }
    }

    public override void Load(Action success, Action failure)
    {
        var cached = LocalSave.save.GetAchievements() ?? [];
        cached.ForEach(model => model.OnAfterDeserialize());

        // An account that has not been sent its missions yet must not wipe those on the device.
        var models = state.accountSyncer.data?.achievements is { Count: > 0 } fetched ? fetched : cached;
        _container = new AchievementContainer(state, models);
        success();
    }

    public override void Save()
    {
        var models = GetAllAchievements();
        models.ForEach(model => model.OnBeforeSerialize());
        LocalSave.save.CacheAchievements(models);
    }

    public override void Dispose() => _container?.Dispose();

    /// <summary>The current rank of a quest line, or the current mission of an advisor.</summary>
    public AchievementModel? GetAchievement(string category) => Container.GetAchievement(category);

    /// <summary>What has been claimed, then the current missions, then the current ranks.</summary>
    public List<AchievementModel> GetAllAchievements() => Container.GetAllAchievements();

    /// <summary>Retires a finished model and puts the next in its place. The caller gives the reward.</summary>
    public bool ClaimReward(AchievementModel model)
    {
        bool claimed = Container.ClaimReward(state, model);
        Save();
        return claimed;
    }

    /// <summary>Throws the advisor's current mission away and picks again.</summary>
    public void ResetMission(string category) => Container.ResetMission(state, category);

    public void ResetMissions() => Array.ForEach(Achievements.ADVISORS, ResetMission);

    /// <summary>Whether any advisor has got beyond their first mission.</summary>
    public bool HasStartedMissions() => Array.Exists(
        Achievements.ADVISORS,
        static advisor => state.achievementState.GetAchievement(advisor) is { } mission
            && mission.type != Achievements.advisorSequenceMissions[advisor][0].id);

    public void Debug_FinishAchievement(string category) => Container.Finish(category);

    public void Debug_FinishAdvisor() => Array.ForEach(Achievements.ADVISORS, Debug_FinishAchievement);
}
