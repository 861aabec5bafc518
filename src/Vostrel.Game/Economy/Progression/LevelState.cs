/*
 * Keeps a level index and the experience left over since that level was reached. Load and
 * AddExperience both hand a total to UpdateExperience, which spends it on as many levels as it
 * pays for and calls LevelUp for each. Level-ups during loading still signal building unlocks and
 * record dates, but skip analytics, achievements and offers until the game state is initialized.
 * The economy and work-order states must exist by then, because each update asks them to drop what
 * is deprecated.
 */
namespace Vostrel.Game.Economics.Progression;

/// <summary>The player's level and the experience gathered within it.</summary>
public sealed class LevelState : State
{
    public readonly ReactiveProperty<int> experience = new();

    /// <summary>The index into <see cref="Levels.levels"/>. Reads 0 until loaded, which states that load earlier rely on.</summary>
    public readonly ReactiveProperty<int> level = new();

    /// <summary>The level up to which the player has seen the level-up popups.</summary>
    public int lastInspectedLevel;

    /// <summary>
    /// Raised once level and experience have both settled, not for each level gained on the way.
    /// </summary>
    public event Action? onUpdate;

    public static void TrackAnalytics(int level)
    {
        var states = MainManager.stateManager;
        // Players count from 1: index 4 is shown as 5, written "05", and also sends the milestone
        // event for 5.
        var shown = level + 1;
        var shownText = $"{shown:00}";
        var gems = $"{states.gemState.gemCount}";
        var coins = $"{states.ecoState.GetResource(ResourceType.COIN)}";

        Analytics.Track(
            "fb_mobile_level_achieved",
            new() { ["fb_level"] = shown, ["Level_String"] = shownText, ["Gem_Balance"] = gems, ["Coin_Balance"] = coins },
            1);
        Services.Get<IAttributionService>().TrackEvent(
            "af_level_achieved",
            new() { ["af_level"] = shownText, ["Gem_Balance"] = gems, ["Coin_Balance"] = coins });
        Analytics.SetUserProperty("Level_Number", shownText);
        if (shown is 5 or 10 or 15)
        {
            Analytics.Track($"Firebase_LevelAchieved_{shown}");
        }
    }

    public override void Load(Action success, Action failure)
    {
        var account = state.accountSyncer.data;
        // The local record wins; the account's figures serve only when there is none, and a player
        // with neither starts at 0.
        var saved = LocalSave.save.GetLevel() ?? new Backup { level = account?.level ?? 0, experience = account?.experience ?? 0 };
        // The level indexes the table, so a number outside it must not get through. It is set
        // before the experience because IsMaxLevel below depends on it.
        level.Value = Math.Clamp(saved.level, 0, Levels.MAX_LEVEL);

        // An account with neither level nor experience would be migrated again at the next start.
        var exp = StateManager.isMigration && saved.experience == 0 ? 1 : saved.experience;

        // Only a damaged record holds less than nothing, and from there the player would never level up again.
        exp = Math.Max(0, exp);
        // Goes through the level-up loop, so a saved amount that already meets the next
        // requirement raises the level here.
        UpdateExperience(IsMaxLevel() ? 0 : exp);

        // Taken after the update, so levels gained while loading count as seen. The value is not
        // saved, and each load sets it afresh.
        lastInspectedLevel = GetLevel();
        onUpdate?.Invoke();
        success();
    }

    public override void Save() => LocalSave.save.CacheLevel(new Backup { level = GetLevel(), experience = GetExperience() });

    public override void Dispose()
    {
        onUpdate = null;
        experience.Dispose();
        level.Dispose();
    }

    public int GetLevel() => level.Value;

    public int GetExperience() => experience.Value;

    public bool IsMaxLevel() => GetLevel() >= Levels.MAX_LEVEL;

    public LevelInfo GetLevelInfo() => Levels.levels[GetLevel()];

    public bool CanCaptureCastle() => GetLevelInfo().CastleUnlocked();

    public List<ResourceInfo> GetResources() => GetLevelInfo().GetResources();

    /// <summary>
    /// Asks whether the good is in play now: a depreciated one gives false although it was unlocked
    /// once.
    /// </summary>
    public bool IsResourceUnlocked(ResourceType type) => GetResources().Exists(good => good.type == type);

    public IEnumerable<BuildingInfo> AvailableBuildings() => GetLevelInfo().AvailableBuildings();

    /// <summary>Capped at what it took to reach the current level, so the first level earns nothing from runs.</summary>
    public int GetExperienceForHexes(int hexCount) => Math.Min(GetLevelInfo().expRequirement, hexCount * GetExperiencePerHex());

    public int GetExperiencePerHex() => GetLevelInfo().expPerHex;

    public bool BehindOnInspectedLevel() => lastInspectedLevel < GetLevel();

    public void AddExperience(int gain, XPGainType type, XPGainID id)
    {
        if (gain <= 0)
        {
            return;
        }

        // Comes before the maximum-level return, so players at the top still score.
        state.leaderboardState.IncreaseScore(LeaderboardState.EXP_METRIC, gain);
        if (IsMaxLevel())
        {
            return;
        }

        UpdateExperience(GetExperience() + gain);
        onUpdate?.Invoke();
        state.MarkChanged();
        Analytics.Track("Earn_XP", new() { ["ContentType"] = type.ToString(), ["ContentId"] = id.ToString(), ["Value"] = gain }, gain);
    }

    /// <summary>
    /// Takes the total within the current level, not a gain.
    /// </summary>
    private void UpdateExperience(int exp)
    {
        var startLevel = GetLevel();
        // The cost of a level is stored on the level it leads to. From level 3 with 250, and costs
        // of 100, 120 and 150 for the next three, the player reaches level 5 with 30 left. Testing
        // for the maximum first keeps the index + 1 inside the table.
        while (!IsMaxLevel() && exp >= Levels.levels[GetLevel() + 1].expRequirement)
        {
            LevelUp();
            // GetLevelInfo now returns the level just reached, whose requirement the loop tested,
            // so this must follow LevelUp.
            exp -= GetLevelInfo().expRequirement;
        }

        experience.Value = exp;
        // Runs on each update, with or without a level-up, and so on loading too.
        state.ecoState.RemoveDeprecated();
        state.workOrderState.RemoveDeprecated();
        // Saves only after the experience is assigned; earlier, the record would pair the new
        // level with the old experience.
        if (GetLevel() > startLevel)
        {
            Save();
        }
    }

    private void LevelUp()
    {
        // Raised first, because the steps below all read the new level.
        level.Value++;
        state.unlockedBuildingState.SignalUnlockBuildingForLevel(GetLevel());
        if (state.Initialized)
        {
            TrackAnalytics(GetLevel());
            AchievementState.TriggerEvent(new LevelAchievementEventModel());
            // Index 1 is the first level-up of a new player.
            if (GetLevel() == 1)
            {
                state.achievementState.ResetMissions();
            }

            state.marketState.RefreshOffers();
        }

        if (GetLevelInfo().IsEraStart())
        {
            LocalSave.save.SetInt(LocalSave.LAST_ERA_DATE, seconds);
        }

        LocalSave.save.SetInt(LocalSave.LAST_LEVEL_DATE, seconds);
    }

    /// <summary>The saved form.</summary>
    public sealed class Backup
    {
        /// <summary>
        /// The index from 0, not the number shown to the player.
        /// </summary>
        public int level;
        public int experience;
    }
}
