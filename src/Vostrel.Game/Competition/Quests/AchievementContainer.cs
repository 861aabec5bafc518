/*
 * Keeps one slot for each advisor and one for each quest line, holding its current achievement, or
 * null when there is none to give. The constructor moves claimed models into the history, puts
 * unclaimed ones back into their slots and fills the rest. HandleEvent passes events to the
 * current achievements, and ClaimReward moves a finished one to the history and fills its slot
 * anew. The history decides what comes next, so it must be updated before a slot is filled.
 */
using R3;

namespace Vostrel.Game.Competition.Quests;

/// <summary>The current mission of each advisor, the current rank of each quest line, and all that were claimed before.</summary>
public sealed class AchievementContainer : IDisposable
{
    private const int FIRST_LEVEL_WITH_MISSIONS = 1;

    /// <summary>How many earlier claims one point of desirability makes up for.</summary>
    private const float DESIRABILITY_WEIGHT = 6;

    /// <summary>Below 1, so that chance only decides between missions that were claimed equally often.</summary>
    private const float TIE_BREAK = 0.5f;

    private readonly ReactiveProperty<bool> _hasAdvisorMissionFinished = new();
    private readonly List<AchievementModel> _pastAchievements = [];
    private readonly OrderedDictionary<string, AchievementModel?> _missions = [];
    private readonly OrderedDictionary<string, AchievementModel?> _quests = [];
    private readonly Dictionary<string, int> _cacheOccurences = [];

    public AchievementContainer(StateManager state, IEnumerable<AchievementModel> models)
    {
        // A model whose type has no logic is dropped here and counts neither as current nor as
        // claimed.
        var known = models.Where(model => Achievements.logics.ContainsKey(model.type)).ToList();
        known.ForEach(model => model.logic = Achievements.logics[model.type]);
        // Must come before the slots are filled: without the history, a quest line would start
        // again at its first rank.
        known.FindAll(model => model.claimed).ForEach(Retire);

        foreach (string advisor in Achievements.ADVISORS)
        {
            _missions[advisor] = Resume(advisor) ?? NextMission(state, advisor);
        }

        foreach (string line in Achievements.quests.Keys)
        {
            _quests[line] = Resume(line) ?? NextRank(state, line);
        }

        RefreshFinishedFlag();

        AchievementModel? Resume(string category)
        {
            var current = known.Find(model => model.category == category && !model.claimed);
            current?.logic.UpdateProgress(state, current);
            return current;
        }
    }

    public Observable<bool> HasAdvisorMissionFinished => _hasAdvisorMissionFinished;

    private IEnumerable<AchievementModel> Current => _missions.Values.Concat(_quests.Values).OfType<AchievementModel>();

    public void Dispose() => _hasAdvisorMissionFinished.Dispose();

    public AchievementModel? GetAchievement(string category) =>
        _quests.GetValueOrDefault(category) ?? _missions.GetValueOrDefault(category);

    public List<AchievementModel> GetAllAchievements() => [.. _pastAchievements, .. Current];

    /// <summary>How often the mission with this id has been claimed.</summary>
    public int GetOccurence(string id) => _cacheOccurences.GetValueOrDefault(id);

    public void HandleEvent(StateManager state, AchievementEventModel? happening)
    {
        foreach (var model in Current)
        {
            model.logic.HandleEvent(state, model, happening);
        }

        RefreshFinishedFlag();
    }

    /// <summary>
    /// Refuses an unknown category, a model that is not in its slot and an unfinished one. A second
    /// claim of the same model fails too, since its slot has been refilled or emptied by then.
    /// </summary>
    public bool ClaimReward(StateManager state, AchievementModel model)
    {
        bool isMission = _missions.ContainsKey(model.category);
        if (!(isMission || _quests.ContainsKey(model.category)) || !CheckClaim(model))
        {
            return false;
        }

        model.claimed = true;
        Retire(model);
        if (isMission)
        {
            ResetMission(state, model.category);
        }
        else
        {
            _quests[model.category] = NextRank(state, model.category);
        }

        Analytics.Track("fb_mobile_achievement_unlocked", new() { ["fb_description"] = model.logic.id });
        return true;
    }

    public void ResetMission(StateManager state, string advisor)
    {
        // Replaces the mission whether or not it was finished; unless ClaimReward retired it
        // first, it does not count as claimed.
        _missions[advisor] = NextMission(state, advisor);
        RefreshFinishedFlag();
    }

    /// <summary>Brings the current mission or rank of a category to its target.</summary>
    public void Finish(string category)
    {
        GetAchievement(category)?.SetAsFinished();
        RefreshFinishedFlag();
    }

    /// <summary>The start sequence goes on after its furthest claimed entry; while that cannot run, the pool fills in.</summary>
    private AchievementLogic? PickMission(StateManager state, string advisor)
    {
        if (state.levelState.GetLevel() < FIRST_LEVEL_WITH_MISSIONS)
        {
            return null;
        }

        var sequence = Achievements.advisorSequenceMissions[advisor];
        // Looks for the furthest claimed entry, not the first unclaimed one: with entries 0 and 2
        // claimed, next is 3 and entry 1 is passed over. With none claimed, FindLastIndex gives -1
        // and next is 0.
        int next = sequence.FindLastIndex(logic => GetOccurence(logic.id) > 0) + 1;
        // The first entry is given without asking CanRun, so each sequence needs at least one
        // entry.
        if (next == 0 || (next < sequence.Count && sequence[next].CanRun(state, _pastAchievements)))
        {
            return sequence[next];
        }

        // The lowest sum wins. A mission claimed 7 times with desirability 1 gets 7 - 6 = 1 plus
        // at most 0.5, and beats one claimed twice with desirability 0, which gets at least 2. If
        // none can run, the result is null.
        return Achievements.advisorIdToMissions[advisor]
            .Where(logic => logic.CanRun(state, _pastAchievements))
            .MinBy(logic => GetOccurence(logic.id) - DESIRABILITY_WEIGHT * logic.Desirability(state) + Rng.Range(0f, TIE_BREAK));
    }

    private AchievementModel? NextMission(StateManager state, string advisor) =>
        PickMission(state, advisor) is { } logic ? Begin(state, logic, advisor) : null;

    private AchievementModel? NextRank(StateManager state, string line)
    {
        // The line's claimed models are counted to index its ranks: after two claims the third
        // rank comes up, and past the last one the slot stays null.
        int rank = _pastAchievements.Count(model => model.category == line);
        return Achievements.quests[line].ranks.ElementAtOrDefault(rank) is { } logic ? Begin(state, logic, line) : null;
    }

    private AchievementModel Begin(StateManager state, AchievementLogic logic, string category)
    {
        var model = logic.Create(state, _pastAchievements);
        // Claims are counted under this type but looked up by logic id, so the two must match.
        model.type = logic.id;
        model.category = category;
        model.logic = logic;
        logic.UpdateProgress(state, model);
        return model;
    }

    private bool CheckClaim(AchievementModel model)
    {
        if (GetAchievement(model.category) != model)
        {
            Log.Error("[AchievementContainer] Can't claim achievement");
            return false;
        }

        if (!model.finished)
        {
            Log.Error("[AchievementContainer] Can't claim the achievement yet, not done");
        }

        return model.finished;
    }

    private void Retire(AchievementModel model)
    {
        _pastAchievements.Add(model);
        BumpOccurrence(model.type);
    }

    private void BumpOccurrence(string id) => _cacheOccurences[id] = GetOccurence(id) + 1;

    /// <summary>
    /// Empty slots count as unfinished, and quest lines are left out, so claiming a rank needs no
    /// refresh.
    /// </summary>
    private void RefreshFinishedFlag() =>
        _hasAdvisorMissionFinished.Value = _missions.Values.Any(mission => mission is { finished: true });
}
