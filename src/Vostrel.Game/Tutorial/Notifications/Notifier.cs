/*
 * Builds the set of pending notifications from the present state of the game.
 * TryDefineNotifications is the throttled way in and can be called often; DefineNotifications
 * works at once, as SetTimerPopupController needs when a new reminder has been stored. Both paths
 * clear the manager first, after which the private methods read their parts of the state and add a
 * notice where its condition holds. The only state kept here is the game time at which the next
 * throttled definition is due.
 */
namespace Vostrel.Game.Tutorial.Notifications;

/// <summary>The schedule of notifications. It is never edited: each definition replaces it whole, from the state of the game.</summary>
public static class Notifier
{
    public const string RUN_REMINDER_TITLE = "Vostrel run reminder";
    public const string RUN_REMINDER_BODY = "This is your requested reminder to run with Vostrel. Are you ready to build your empire?";

    private const long HOUR = TimerUtility.HOUR;
    private const long DAY = TimerUtility.DAY;

    /// <summary>Seconds of game time between two definitions.</summary>
    private const float INTERVAL = 10;

    /// <summary>The game time before which no new definition is due.</summary>
    private static float lastNotificationDefinition;

    /// <summary>
    /// The game clock's seconds, on the same scale as the season and bonus dates below, so that the
    /// two can be compared and a delay added.
    /// </summary>
    private static long Now => MainManager.clockManager.seconds;

    /// <summary>
    /// The field holds a deadline, not the time of the last run: a definition at game time 42 sets
    /// it to 52, and calls before 52 do nothing. A direct call to DefineNotifications leaves the
    /// deadline as it is.
    /// </summary>
    public static void TryDefineNotifications(NotificationManager manager, StateManager state)
    {
        if (GameTime.Now >= lastNotificationDefinition)
        {
            lastNotificationDefinition = GameTime.Now + INTERVAL;
            DefineNotifications(manager, state);
        }
    }

    public static void DefineNotifications(NotificationManager manager, StateManager state)
    {
        // Must come before anything is added, or each definition would pile its notices on top of
        // those from the one before.
        manager.ClearNotifications();

        // The player asked for this one, so it is kept however near its time has come. The least notice is for what the game
        // sets by itself; the picker refuses a time that is nearer when it is chosen.
        manager.@delegate.NotifyAtDate(LocalSave.save.GetInt(LocalSave.RUN_REMINDER), RUN_REMINDER_TITLE, RUN_REMINDER_BODY, loud: true);

        // Delays here count from this definition. As the schedule is replaced again and again
        // during play, they keep moving ahead, and in effect run from the last definition before
        // the player left.
        manager.NotifyAtDate(Now + 2 * DAY, "⚒️ Resources Waiting ⚒️", "You have resources ready to collect");
        manager.NotifyAfter(DAY, "💰 Taxes Ready 💰", "The people of your capital have taxes ready for collection.");
        DefineConstruction(manager, state.worldState);
        DefineErrands(manager, state);
        DefineActivities(manager, state.runState);
        DefineDailyBonus(manager, state.dailyBonusState);
        DefineCastle(manager, state);
        DefineStoneCircle(manager, state.randomRewardState);
        DefineLeague(manager, state.leagueState);
    }

    /// <summary>
    /// Announces one site at most, the first that the search finds under construction, even if
    /// several are being built. The time left is added to the clock: at 1000 with 600 seconds to
    /// go, the notice is set for 1600.
    /// </summary>
    private static void DefineConstruction(NotificationManager manager, WorldState world)
    {
        if (world.FindBuiltHex(hex => hex.HasBuilding() && hex.buildingModel?.state == BuildingModel.State.BUILDING) is { } site)
        {
            manager.NotifyAtDate(
                Now + site.buildingModel!.timerHandler.TimeLeft(),
                "🛠️ Construction Complete 🛠️",
                $"Your {Buildings.GetBuilding(site.building).name} is ready to be unveiled.");
        }
    }

    /// <summary>
    /// The three conditions are independent, so one definition can add none of these notices or
    /// several.
    /// </summary>
    private static void DefineErrands(NotificationManager manager, StateManager state)
    {
        if (state.workOrderState.CanClaimWorkOrder())
        {
            manager.NotifyAfter(3 * DAY, "💌 Claim Request Reward 💌", "Your greatness, you have a request waiting to be completed.");
        }

        if (state.accountState.HasTutorialFlag(TutorialFlags.VILLAGERS_MET))
        {
            manager.NotifyAfter(4 * HOUR, "👩🌾 Subjects Waiting 👨🌾", "Your subjects await you in the Palace ... decide their fate.");
        }

        if (state.accountState.HasTutorialFlag(TutorialFlags.FTUE_DONE) && !state.achievementState.HasStartedMissions())
        {
            manager.NotifyAfter(DAY, "🎯 New Quests Available 🎯", "Complete your advisor quests to unlock new technologies!");
        }
    }

    /// <summary>
    /// The call for more land is added whether or not an activity is running; the two-hour notice
    /// joins it only during one.
    /// </summary>
    private static void DefineActivities(NotificationManager manager, RunState run)
    {
        manager.NotifyAfter(4 * DAY, "🏃♀️ More Land Needed 🏃", "Your people are counting on you! Start an activity and capture more land.");
        if (run.IsRunning())
        {
            manager.NotifyAfter(
                2 * HOUR,
                "🏁 Finished Your Activity? 🏁",
                "You still have an activity in progress. Don't forget to hold \"Finish\" to collect your reward!");
        }
    }

    private static void DefineDailyBonus(NotificationManager manager, DailyBonusState bonus)
    {
        var (title, text) = bonus.NextIsChest()
            ? ("🎁 Reward Chest Ready 🎁", "Your 5-day check-in chest is ready to claim.")
            : ("💰 Coin Bonus 💰", "Your daily Coins bonus is ready.");
        manager.NotifyAtDate(bonus.NextDailyBonusDate(), title, text);
    }

    /// <summary>
    /// Adds at most one castle notice, a day before the battle ends, and words it by whether the
    /// player's name matches the owner's at the time of definition.
    /// </summary>
    private static void DefineCastle(NotificationManager manager, StateManager state)
    {
        // Keeps only castles whose season ends more than a day from now, so that the end less a
        // day still lies ahead: one with three days left is announced in two, one with twenty
        // hours left is passed over. Of the rest the earliest start wins, and an empty list gives
        // null.
        var castle = state.castleState.CurrentCastles.Where(each => Now + DAY < each.season.endDate).MinBy(each => each.season.startDate);
        if (castle is null)
        {
            return;
        }

        var (title, text) = PlayerModel.IsSameUsername(state.accountState.GetUsername(), castle.ownerName)
            ? ("🏰 Defend Your Castle! 🏰", $"The battle for {castle.DisplayName} is ending soon. Protect it at all costs!")
            : ("⚔️ Capture The Castle! ⚔️", $"The battle for {castle.DisplayName} is almost over. Visit today to steal victory!");
        manager.NotifyAtDate(castle.season.endDate - DAY, title, text);
    }

    private static void DefineStoneCircle(NotificationManager manager, RandomRewardState circle)
    {
        if (circle.UnderCooldown())
        {
            manager.NotifyAfter(DAY, "Stone Circle", "Your greatness, the Stone Circle has been replenished");
        }
    }

    /// <summary>
    /// Adds a pair of notices, one a day before the season's end and one at the end itself; without
    /// a current season it adds nothing.
    /// </summary>
    private static void DefineLeague(NotificationManager manager, LeagueState league)
    {
        if (league.GetCurrentSeason() is { endAt: var end })
        {
            manager.NotifyAtDate(end - DAY, "League ending", "Just one day to go this season. Can you be the best Emperor in your League?");
            manager.NotifyAtDate(end, "League ending", "This season is over. How have you faired against rival emperors?");
        }
    }
}
