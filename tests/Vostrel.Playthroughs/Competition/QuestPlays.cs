/*
 * Takes missions and quest lines through being dealt, advanced, claimed, saved and followed by the
 * next. An advisor holds one mission at a time, drawn from a sequence or a pool, while a quest
 * line climbs through ranks under one category. Some tests earn progress through the interface;
 * others report a run as an event or finish a mission by the debug call. SkipTo and ClaimAtOnce
 * bring up the mission a test needs. Advisors have nothing to offer at the start, so the mission
 * tests first reach a level.
 */
using Vostrel.Pilot;
using Vostrel.Playthroughs.Runs;
using static Vostrel.Game.Competition.Quests.Achievements;

namespace Vostrel.Playthroughs.Competition;

public sealed class QuestPlays : Playthrough
{
    private static AchievementState Quests => State.achievementState;

    [Fact]
    public void A_mission_of_each_advisor_is_finished_and_claimed()
    {
        pilot.Tap("QUESTS");
        pilot.Step(5);
        Assert.Equal(3, pilot.Texts().Count(seen => seen.Text == "Come back later"));
        pilot.Tap("@Close");
        ReachLevel(1);
        Assert.False(Quests.HasStartedMissions());

        // The stronghold, the order at the camp and the visit to a hex together finish the first
        // mission of all three advisors, which the three claims below depend on.
        Unveil(Buildings.STRONGHOLD);
        var camp = GrantBuilding(Buildings.HUNTING_CAMP);
        World.QueueGeneratorOrder(camp.x, camp.y, ResourceType.BOAR_MEAT);
        VisitThisHex();
        pilot.Tap("QUESTS");
        pilot.Wait(4);
        int experience = State.levelState.GetExperience();
        foreach (string _ in ADVISORS)
        {
            // The texts are read again for each tap, because a claim changes the list. Covered
            // buttons are passed over, since a tap on them would not reach them.
            pilot.Tap(pilot.Texts().First(seen => seen is { Text: "CLAIM", IsCovered: false }).Element);
        }

        pilot.Expect("Build a Farm");
        Assert.False(pilot.Shows("CLAIM"));
        // Restarting before the check shows that the 15 experience from the three claims and the
        // three missions that follow were saved.
        Restart();
        Assert.Equal(experience + 15, State.levelState.GetExperience());
        Assert.Equal(["construction_2_4", "collect-2", "normal-run"], ADVISORS.Select(id => Mission(id).type));

        // An hour is enough for the boar meat ordered earlier, and tapping the camp then completes
        // the economy advisor's new mission.
        pilot.Skip(TimeSpan.FromHours(1));
        DismissScreens();
        TapHex(camp);
        Assert.True(Mission(ECONOMY_ADVISOR_ID).finished);
    }

    [Fact]
    public void Requests_purchases_levels_and_villagers_each_advance_their_mission()
    {
        ReachLevel(2);
        Grant(ResourceType.COIN, 1000);
        GrantBuilding(Buildings.SETTLEMENT);

        var requests = SkipTo(EXPLORATION_ADVISOR_ID, "complete_request");
        var slot = State.workOrderState.GetWorkOrderSlots()[0];
        // Twenty of each good the level gives access to covers whatever the first order asks for.
        State.levelState.GetResources().ForEach(good => Grant(good.type, 20));
        Assert.True(State.workOrderState.ClaimWorkOrder(slot));
        Assert.Equal((1, false), (requests.intCurrentProgress, requests.finished));

        var purchases = SkipTo(EXPLORATION_ADVISOR_ID, "market_purchase");
        // The list fixes the three offers before the first is bought. Three purchases are what the
        // mission asks for.
        State.marketState.GetOffers().Take(3).ToList().ForEach(offer => State.marketState.PurchaseOffer(offer));
        Assert.True(purchases.finished);

        var level = SkipTo(EXPLORATION_ADVISOR_ID, "level_up_3");
        Assert.False(level.finished);
        // The mission was still unfinished at level 2, so it is this grant that finishes it.
        GrantLevel(3);
        Assert.True(level.finished);

        var subjects = SkipTo(EXPLORATION_ADVISOR_ID, "subject_interaction");
        State.villagerState.ChooseLeft();
        Assert.Equal(1, subjects.intCurrentProgress);
    }

    [Fact]
    public void Hexes_add_up_over_runs_but_a_single_run_mission_keeps_the_best()
    {
        ReachLevel(1);
        var capture = SkipTo(MILITARY_ADVISOR_ID, "capture-hexes-1");
        var (first, second) = (GrantHex(), GrantHex());
        // The second hex gets a capture point before the run, and the run over three hexes then
        // counts as two. One more hex in the next run brings the sum to the target of 3.
        World.AddCP(second.x, second.y, 1);
        ReportRun(first, second, GrantHex());
        Assert.Equal(2, capture.intCurrentProgress);
        ReportRun(GrantHex());
        Assert.True(capture.finished);

        // The pool deals out every mission that can run before it repeats one.
        SkipTo(MILITARY_ADVISOR_ID, "capture-hexes-2");
        ClaimAtOnce(MILITARY_ADVISOR_ID);
        // The set drops repeats, so seven types left from seven claims prove that no mission came
        // twice in the round.
        var round = Enumerable.Range(0, 7).Select(_ => ClaimAtOnce(MILITARY_ADVISOR_ID).type).ToHashSet();
        Assert.Equal(7, round.Count);
        Assert.DoesNotContain("besiege-castle", round);

        var affect = SkipTo(MILITARY_ADVISOR_ID, "affect-hexes-in-single-run");
        // Runs of two hexes and of one would add up to the target of 3. Progress stays at 2, the
        // better of the two runs.
        ReportRun(first, second);
        ReportRun(first);
        Assert.Equal((2, 3), (affect.intCurrentProgress, affect.intTargetProgress));
    }

    [Fact]
    public void A_sequence_that_cannot_go_on_lends_its_turn_to_the_pool()
    {
        ReachLevel(1);
        SkipTo(EXPLORATION_ADVISOR_ID, "level_up_2");
        // Claimed by the debug call while the player is still at level 1, so the sequence has no
        // next step to offer and the pool fills in. Once level 2 is reached, the claim after that
        // returns to the sequence.
        ClaimAtOnce(EXPLORATION_ADVISOR_ID);
        Assert.Equal("construction_relevant_building", Mission(EXPLORATION_ADVISOR_ID).type);

        ReachLevel(2);
        ClaimAtOnce(EXPLORATION_ADVISOR_ID);
        Assert.Equal("construction_2_204", Mission(EXPLORATION_ADVISOR_ID).type);
    }

    [Fact]
    public void Missions_follow_the_account_and_an_empty_list_from_the_server_wipes_nothing()
    {
        ReachLevel(1);
        SkipTo(MILITARY_ADVISOR_ID, "capture-hexes-1");
        ReportRun(GrantHex());
        SignUp();
        // Gives the progress time to reach the account before the device is changed, since the
        // second device must get it from there.
        pilot.Wait(5);

        SwitchDevice("second");
        State.LogIn(Email, Password, _ => { });
        pilot.WaitUntil(() => State.Initialized && State.levelState.GetLevel() == 1);
        Assert.Equal(("capture-hexes-1", 1, 3), Standing(Mission(MILITARY_ADVISOR_ID)));

        // Progress is saved on the device first, then the synced list is emptied and a fresh state
        // loaded. Standing at 1 of 3 afterwards means the empty list did not overwrite the saved
        // one.
        Quests.Save();
        State.accountSyncer.data!.achievements.Clear();
        var reloaded = new AchievementState();
        reloaded.Load(() => { }, () => { });
        Assert.Equal(("capture-hexes-1", 1, 3), Standing(reloaded.GetAchievement(MILITARY_ADVISOR_ID)!));

        static (string, int, int) Standing(AchievementModel model) => (model.type, model.intCurrentProgress, model.intTargetProgress);
    }

    [Fact]
    public void A_quest_line_climbs_six_ranks_and_refuses_what_is_unfinished_or_claimed()
    {
        Assert.False(Quests.ClaimReward(Mission(EMPIRE_SIZE_QUEST)));
        // ToList makes the six claims happen here; a lazy sequence would put them off until the
        // ranks are read. After the sixth the category has no mission left, hence the null below.
        var ranks = Enumerable.Range(0, 6).Select(_ => ClaimAtOnce(EMPIRE_SIZE_QUEST)).ToList();

        Assert.Equal([15, 75, 150, 300, 600, 1000], ranks.Select(rank => rank.intTargetProgress));
        Assert.Null(Quests.GetAchievement(EMPIRE_SIZE_QUEST));
        Assert.False(Quests.ClaimReward(ranks[^1]));
        // Without order and the repeated 101, the days are 100, 101, 103, 104 and 105, so the
        // longest streak is the three from 103. Adding the day number again gives each time a
        // different offset within its day.
        Assert.Equal(3, LongestStreakAchievementLogic.LongestStreak(
            new[] { 104, 100, 101, 105, 101, 103 }.Select(day => day * TimerUtility.DAY + day)));
    }

    [Fact]
    public void Runs_advance_the_quest_lines_whose_progress_outlasts_a_restart()
    {
        ReachLevel(1);
        // One run on each of two days in a row gives two runs and a streak of two. A walk of 0.3
        // is expected to read near 300 as the longest run and near 600 as the total.
        for (int day = 0; day < 2; day++)
        {
            pilot.StartRun();
            pilot.WalkSouth(0.3);
            pilot.FinishRun();
            pilot.LeaveResults();
            DismissScreens();
            pilot.Skip(TimeSpan.FromDays(1));
            DismissScreens();
        }

        int[] progress = Progress();
        Assert.Equal([World.GetEmpire().Count, 2, 2], progress[..3]);
        Assert.InRange(progress[3], 250, 350);
        Assert.InRange(progress[4], 500, 700);
        Restart();
        Assert.Equal(progress, Progress());

        static int[] Progress() => Array.ConvertAll(
            [EMPIRE_SIZE_QUEST, TOTAL_RUNS_QUEST, LONGEST_STREAK_QUEST, LONGEST_RUN_QUEST, TOTAL_DISTANCE_QUEST],
            (string line) => Mission(line).intCurrentProgress);
    }

    [Fact]
    public void Ranks_pay_their_gems_and_sigils()
    {
        int gems = Gems;
        // The claimed model still holds its reward, and GiveReward pays it out. The distance rank
        // and the empire rank are claimed apart because the first is checked by gems and the
        // second by a sigil.
        ClaimAtOnce(TOTAL_DISTANCE_QUEST).reward.GiveReward();
        ClaimAtOnce(EMPIRE_SIZE_QUEST).reward.GiveReward();

        pilot.WaitUntil(() => Gems == gems + 15);
        Assert.True(State.accountState.HasBannerCustomisation(BannerModel.SIGIL, "petty-kingdom-sigil"));
        // Each sigil id that a mission or rank promises must resolve to a sigil of that same id;
        // those without one have an empty string and are left out.
        Assert.All(
            logics.Values.Select(logic => logic.Create(State, []).stringReward).Where(id => id.Length > 0),
            id => Assert.Equal(id, new BannerReward(id).sigil.id));
    }

    [Fact]
    public void Every_mission_has_its_words_up_to_the_last_level()
    {
        // One level below the last, the mission for the next level has no further technology to
        // name, so its text must end in a dash.
        GrantLevel(Levels.MAX_LEVEL - 1);

        foreach (var logic in logics.Values)
        {
            var model = logic.Create(State, []);
            logic.UpdateProgress(State, model);
            Assert.True(logic.Description(State, model).Length > 10, logic.id);
        }

        var toNext = logics["level_up_relevant"];
        Assert.EndsWith("to unlock: -", toNext.Description(State, toNext.Create(State, [])));
        (int level, string unlock)[] targets =
        [
            (-1, Levels.levels[0].technology),
            (Levels.MAX_LEVEL - 1, Levels.levels[^2].technology),
            (Levels.MAX_LEVEL, "-"),
            (Levels.MAX_LEVEL + 1, "-"),
        ];
        // A state of -1 falls back to the first level's technology, one below the last level still
        // names its own, and the last level and beyond give a dash.
        Assert.All(
            targets,
            row =>
                Assert.EndsWith("to unlock: " + row.unlock, toNext.Description(State, new AchievementModel { state = row.level })));
    }

    private static AchievementModel Mission(string category) => Quests.GetAchievement(category)!;

    /// <summary>
    /// The model is fetched before the claim, because afterwards the category holds the next
    /// mission or none. The caller gets the one that was claimed.
    /// </summary>
    private static AchievementModel ClaimAtOnce(string category)
    {
        var model = Mission(category);
        Quests.Debug_FinishAchievement(category);
        Assert.True(Quests.ClaimReward(model));
        return model;
    }

    /// <summary>
    /// Claims whatever the advisor holds until the wanted mission is current, so everything skipped
    /// counts as done. If it is current already, nothing is claimed. The limit of 20 turns a
    /// mission that never comes into a failure instead of an endless loop. The returned model is
    /// live, and later progress shows on it.
    /// </summary>
    private static AchievementModel SkipTo(string advisor, string id)
    {
        for (int skipped = 0; Mission(advisor).type != id; skipped++)
        {
            Assert.True(skipped < 20, $"{id} never came up.");
            ClaimAtOnce(advisor);
        }

        return Mission(advisor);
    }

    /// <summary>
    /// Tells the achievements of a run over these hexes without walking it. It carries coordinates
    /// and zeros, and changes nothing on the map itself.
    /// </summary>
    private static void ReportRun(params HexModel[] path) => AchievementState.TriggerEvent(
        new RunAchievementEventModel(new() { hexPath = [.. path.Select(hex => new RunHexModel(hex.x, hex.y, 0, 0))] }));

    /// <summary>
    /// Screens raised by the new level are closed, as they would otherwise lie over what a test
    /// taps next.
    /// </summary>
    private void ReachLevel(int level)
    {
        GrantLevel(level);
        DismissScreens();
    }

    private void Unveil(int building)
    {
        var hex = GrantBuilding(building);
        // The granted building is put back to waiting, so that the tap on its hex does the
        // unveiling as it would in play.
        hex.playerHex!.buildingModel!.SetAsReadyToUnveil();
        TapHex(hex);
        DismissScreens();
    }

    private void VisitThisHex()
    {
        pilot.Tap("START");
        pilot.Tap("THIS HEX");
        // Waits for both the finished mission and the return to the normal display, since
        // dismissing screens earlier would cut into the visit.
        pilot.WaitUntil(() => Mission(MILITARY_ADVISOR_ID).finished && Ui.displayMode == DisplayMode.NORMAL);
        DismissScreens();
    }
}
