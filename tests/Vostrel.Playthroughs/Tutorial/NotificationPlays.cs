/*
 * Drives the running game by pointer and clock and checks its reminders in two places: the
 * schedule file under the data path and the banner on screen. Scheduled finds a filed notification
 * by part of its title, IsOnBanner looks for text inside a NotificationBanner, and OpenPicker
 * leads to the time picker. The game defines its schedule anew only from time to time, so a play
 * that changes the state waits for Redefinition, or calls the Notifier itself, before it reads the
 * file.
 */
using Vostrel.Desktop.Services;
using Vostrel.Pilot;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Tutorial;

public sealed class NotificationPlays : Playthrough
{
    /// <summary>The schedule is defined anew within this many seconds.</summary>
    private const double Redefinition = 10.1;

    /// <summary>
    /// Reads the file again at each access, so two reads in one play may differ.
    /// </summary>
    private List<LocalNotification> Schedule => FiledNotifications.Read(Path.Join(pilot.DataPath, FiledNotifications.FileName));

    /// <summary>The player asked for it, so unlike what the game sets by itself it stays however near its time comes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reminder_for_tomorrow_stays_in_the_schedule_until_it_is_shown(bool closedInItsLastMinutes)
    {
        OpenPicker();
        pilot.Tap("@Hour down");
        pilot.Tap("@Minute down");
        pilot.Tap("CONFIRM");
        pilot.Expect("8:59 TOMORROW");
        pilot.Tap("OK, GOT IT");
        // Kept as the reference for the later reads: the reminder must hold exactly this time
        // through each new definition of the schedule.
        var due = Scheduled(Notifier.RUN_REMINDER_TITLE)!.FireTime;
        Assert.Equal("06-10 08:59", $"{due:MM-dd HH:mm}");

        // Stops 30 seconds before the minimum notice begins. The wait below uses up about 10 of
        // them, so the first check still falls outside the notice.
        pilot.Skip(due - WallClock.UtcNow - TimeSpan.FromSeconds(NotificationManager.MIN_NOTICE + 30));
        pilot.Wait(Redefinition);
        Assert.Equal(due, Scheduled(Notifier.RUN_REMINDER_TITLE)?.FireTime);

        // Leaves about 20 seconds before the reminder is due, and about 10 after the wait, so the
        // second check falls well inside the minimum notice.
        pilot.Skip(NotificationManager.MIN_NOTICE);
        pilot.Wait(Redefinition);
        Assert.Equal(due, Scheduled(Notifier.RUN_REMINDER_TITLE)?.FireTime);
        if (closedInItsLastMinutes)
        {
            // With about 10 seconds left, five minutes away carry the game past the due time while
            // it is closed.
            pilot.Restart(away: TimeSpan.FromMinutes(5));

            // What fell due shows once the screens of a new day have been closed.
            pilot.WaitForGame();
            DismissScreens();
        }

        pilot.WaitUntil(() => IsOnBanner(Notifier.RUN_REMINDER_BODY));
        Assert.Null(Scheduled(Notifier.RUN_REMINDER_TITLE));
    }

    /// <summary>The refusal names the nearest time that it takes, and takes it.</summary>
    [Fact]
    public void A_time_that_is_too_near_is_refused_and_the_picker_stays()
    {
        OpenPicker();
        // The picker opens on tomorrow; only today can a time be too near.
        pilot.Tap("@Day down");
        // Taps once less than the least notice: if that were 5 minutes, the loop would tap 4 times
        // and miss it by one.
        for (int minute = 1; minute < SetTimerPopupController.LeastMinutesAhead; minute++)
        {
            pilot.Tap("@Minute up");
        }

        pilot.Tap("CONFIRM");
        pilot.Expect($"No reminder was set. Please choose a time at least {SetTimerPopupController.LeastMinutesAhead} minutes from now.");
        pilot.Tap("OK, GOT IT");
        pilot.Expect("TODAY");
        // The save holds the reminder as Unix seconds, and 0 while none is set, so the refused
        // time must not have reached it.
        Assert.Equal(0, LocalSave.save.GetInt(LocalSave.RUN_REMINDER));

        // One more minute is enough only because the picker has kept the refused choice.
        pilot.Tap("@Minute up");
        pilot.Tap("CONFIRM");
        pilot.Expect($"{SetTimerPopupController.LeastMinutesAhead} TODAY");
        pilot.Tap("OK, GOT IT");
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(LocalSave.save.GetInt(LocalSave.RUN_REMINDER)), Scheduled(Notifier.RUN_REMINDER_TITLE)?.FireTime);

        // Eight days lead beyond a week, where the label has to name a weekday instead of TODAY or
        // TOMORROW.
        OpenPicker();
        for (int day = 0; day < 8; day++)
        {
            pilot.Tap("@Day up");
        }

        pilot.Expect("MONDAY");
    }

    [Fact]
    public void The_schedule_follows_the_state_of_the_game()
    {
        // The state of a new game is the baseline: what is missing here and found later must come
        // from the changes made below.
        Assert.All(["Resources Waiting", "Taxes Ready", "More Land Needed", "New Quests"], title => Assert.NotNull(Scheduled(title)));
        Assert.All(["Construction", "Request Reward", "Your Activity"], title => Assert.Null(Scheduled(title)));

        var farm = GrantBuilding(Buildings.FARM).playerHex!.buildingModel!;
        farm.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, 1000);
        // Taken just after the construction has begun, so it may differ slightly from the game's
        // own reckoning; hence the tolerance of two seconds below.
        var finished = WallClock.UtcNow.AddSeconds(1000);
        // Granting exactly what the first requirement of the first order asks for brings up the
        // reward reminder.
        var wanted = State.workOrderState.GetWorkOrderSlots()[0].order!.requirements[0];
        Grant(wanted.type, wanted.count);
        pilot.Wait(Redefinition);
        Assert.Equal(finished, Scheduled("Construction")!.FireTime, TimeSpan.FromSeconds(2));
        Assert.NotNull(Scheduled("Request Reward"));

        // About 690 of the 1000 seconds remain, so the construction reminder does not vanish
        // because the building is finished.
        pilot.Skip(300);
        pilot.StartRun();
        pilot.Wait(Redefinition);
        Assert.Null(Scheduled("Construction"));
        Assert.NotNull(Scheduled("Your Activity"));
    }

    /// <summary>Of the castles whose battle has more than a day to go, the one fought longest; a league's last day only while it is ahead.</summary>
    [Fact]
    public void The_castle_and_league_reminders_come_a_day_before_the_end()
    {
        SignUp();
        DismissScreens();
        // One reading of the clock is the base of all dates below, so the expected times can be
        // compared exactly.
        long now = MainManager.clockManager.seconds;
        CastleModel Castle(string name, long startAgo, long endIn, string? owner) =>
            new() { name = name, ownerName = owner, season = new() { startDate = now - startAgo, endDate = now + endIn } };

        var castles = State.castleState.CurrentCastles;
        castles.Clear();
        // Ending has been fought longest but has a minute less than a day to go, so it drops out.
        // Of the rest, Held and Tied lead with 800 seconds against 500, and Held must be chosen.
        castles.AddRange(
        [
            Castle("Ending", startAgo: 9000, endIn: TimerUtility.DAY - 60, owner: null),
            Castle("Later", startAgo: 500, endIn: TimerUtility.DAY + 3600, owner: null),
            Castle("Held", startAgo: 800, endIn: 2 * TimerUtility.DAY, owner: Username.ToLowerInvariant()),
            Castle("Tied", startAgo: 800, endIn: 4 * TimerUtility.DAY, owner: null),
        ]);
        // Ends in 23 hours, inside its last day, so the reminder is expected at the end itself and
        // not a day before.
        var league = new LeaderboardSeasonModel { category = LeagueState.LEAGUE_ID, endAt = (int)(now + TimerUtility.DAY - 3600) };
        State.leaderboardState.GetLeaderboards().Add(league);
        Notifier.DefineNotifications(MainManager.notificationManager, State);
        pilot.Step();

        var castle = Scheduled("Defend Your Castle")!;
        Assert.Equal("The battle for Held castle is ending soon. Protect it at all costs!", castle.Text);
        // Held ends in two days, and a day before that is one day from now.
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(now + TimerUtility.DAY), castle.FireTime);
        var leagueOver = Assert.Single(Schedule, notification => notification.Title == "League ending");
        Assert.StartsWith("This season is over.", leagueOver.Text);
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(league.endAt), leagueOver.FireTime);
    }

    [Fact]
    public void What_fell_due_while_the_game_was_closed_is_shown_briefly_and_once()
    {
        pilot.Restart(away: TimeSpan.FromHours(5));
        pilot.WaitUntil(() => IsOnBanner("Your subjects await you"));
        // The banner may come only after the pre-game screen has gone.
        Assert.Null(GameHost.Current.Root.Find("PreGameScreen"));
        Assert.False(IsOnBanner("taxes"));
        pilot.WaitUntil(() => !IsOnBanner("Your subjects await you"), 10);

        // Nothing new falls due without an absence, so a banner now would be a repetition.
        pilot.Restart();
        Assert.False(pilot.TryWaitUntil(() => IsOnBanner("Your subjects await you"), 2));
    }

    [Fact]
    public void What_fell_due_waits_for_the_daily_bonus_to_be_closed()
    {
        pilot.Restart(TimeSpan.FromHours(25));
        pilot.WaitForGame();
        pilot.Expect("DAILY BONUS");
        // Watches for three seconds, since a single look would miss a banner that comes late.
        Assert.False(pilot.TryWaitUntil(() => IsOnBanner("Your subjects await you"), 3));

        pilot.Tap("@Close");
        pilot.WaitUntil(() => IsOnBanner("Your subjects await you"));
    }

    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void After_a_long_absence_what_fell_due_is_stacked_in_one_plate_under_the_header(int width, int height)
    {
        // A higher level and one more building give the game more to remind of, so that the banner
        // has to sum up the rest as "more".
        GrantLevel(8);
        GrantBuilding(Buildings.VILLAGER_BUILDING);
        pilot.Wait(2);
        pilot.Restart(TimeSpan.FromDays(12));

        // A restart opens the window at its first size.
        pilot.Host.Screen.Resize(width, height);
        pilot.WaitForGame();
        // The condition also acts: each poll hides whatever popups have come up since the last,
        // because the banner waits until they are closed.
        pilot.WaitUntil(() =>
        {
            Ui.foregroundPopup.HidePopup();
            Ui.popup.HidePopup();
            return IsOnBanner("more");
        });
        pilot.Wait(1);
        Assert.Equal((width, height), (Screen.Width, Screen.Height));

        var banner = Stage.Canvas.GetComponentsInChildren<NotificationBanner>().Single().Node;
        var plates = banner.Descendants().OfType<Box>().Where(box => box.IsVisible).ToList();
        var plate = Assert.Single(plates).ScreenRect;
        // Tests the centre of each text, so a line that sticks out at its edges would still pass.
        Assert.All(pilot.Texts().Where(seen => seen.Element.GetComponentInParents<NotificationBanner>() is not null),
            seen => Assert.True(plate.Contains(seen.Element.ScreenRect.Center), $"\"{seen.Text}\" lies outside the plate"));

        var header = Stage.Canvas.GetComponentsInChildren<MapResourceView>().Single().Node;
        var controls = header.Descendants().OfType<Element>()
            .Where(element => element.IsVisible && element.GetComponent<IPressHandler>() is not null).ToList();
        // Assert.All passes on an empty list, so without this check a header with no controls
        // found would count as uncovered.
        Assert.NotEmpty(controls);
        Assert.All(controls, control => Assert.False(control.ScreenRect.Overlaps(plate), $"The plate covers {control.Name}"));
    }

    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void In_placement_mode_the_plate_lies_under_the_instruction(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        var start = GrantBuilding(Buildings.FARM);
        GrantHex();
        Ui.SwitchToPlaceBuilding(new() { startX = start.x, startY = start.y });
        pilot.Wait(1.5);
        // Shows a banner built by hand, so the play need not wait for anything to fall due.
        new NotificationBanner([new("Resources Waiting", "Your goods are ready", WallClock.UtcNow, "")]).Show();
        pilot.Wait(1);

        Node instruction = pilot.Texts().Single(seen => seen.Text.StartsWith("Tap any free hex in your empire")).Element;
        // Climbs from the text to the nearest box around it, because the whole bar must stay
        // uncovered and not just its words. A text without such a box ends in a null reference.
        while (instruction is not Box)
        {
            instruction = instruction.Parent!;
        }

        var plate = Stage.Canvas.GetComponentsInChildren<NotificationBanner>().Single().Node.Descendants().OfType<Box>().First();
        Assert.False(plate.ScreenRect.Overlaps(((Box)instruction).ScreenRect), "The plate covers the placement bar's instruction");
    }

    [Fact]
    public void The_push_token_is_registered_once_a_run_and_a_message_is_shown_without_its_emoji()
    {
        SignUp();
        Restart();
        int registered = pilot.Network.Sent("push-notification-subscriptions").Count;
        Ui.SwitchToOtherEmpire("nobody");
        Ui.SwitchMode<NormalRootController>();
        DismissScreens();
        // Sign-up and restart make two runs with one registration each; visiting another empire
        // and coming back must add none.
        Assert.Equal((2, 2), (registered, pilot.Network.Sent("push-notification-subscriptions").Count));

        // Nothing is left of this message without its emoji, so no popup may open. The check needs
        // a screen already free of popups.
        PushNotifications.ReceiveMessage("🏰", new Dictionary<string, string>());
        Assert.False(pilot.TryWaitUntil(() => Ui.showingAnyPopup, 1));
        PushNotifications.ReceiveMessage("Your castle🏰 is lost", new Dictionary<string, string>());
        pilot.Expect("Your castle is lost");
    }

    /// <summary>
    /// Gives null if no title matches and throws if several do, so the part must be unique in the
    /// schedule.
    /// </summary>
    private LocalNotification? Scheduled(string title) => Schedule.SingleOrDefault(notification => notification.Title.Contains(title));

    /// <summary>
    /// Upper and lower case count, and one single text element must contain the whole text.
    /// </summary>
    private bool IsOnBanner(string text) => pilot.Texts()
        .Exists(seen => seen.Element.GetComponentInParents<NotificationBanner>() is not null && seen.Text.Contains(text));

    private void OpenPicker()
    {
        pilot.Tap("@Settings");
        pilot.Tap("Preferences");
        pilot.Tap("Set a reminder");
    }
}
