namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Turns the wheels of the reminder's picker, and stores and schedules the chosen time.</summary>
public sealed class SetTimerPopupController : PopupController<SetTimerPopupView>
{
    private const int HOURS = 24;
    private const int MINUTES = 60;

    /// <summary>The picker moves in whole minutes from now, so this is the nearest time that it can offer past the least notice.</summary>
    public const int LeastMinutesAhead = NotificationManager.MIN_NOTICE / MINUTES + 1;

    private static readonly string[] days = ["MONDAY", "TUESDAY", "WEDNESDAY", "THURSDAY", "FRIDAY", "SATURDAY", "SUNDAY"];

    /// <summary>Days from today.</summary>
    private int dayOffset = 1;
    private int hour = WallClock.LocalNow.Hour;
    private int minute = WallClock.LocalNow.Minute;

    public static string DayOffsetToString(int offset) => offset switch
    {
        0 => "TODAY",
        1 => "TOMORROW",
        _ => days[(offset + (int)WallClock.LocalNow.DayOfWeek - 1) % days.Length],
    };

    /// <summary>The chosen local time in seconds since 1970 UTC. The seconds of the current minute stay in it.</summary>
    public static int GetReminderDate(int currentSeconds, int dayOffset, int hour, int minute)
    {
        var now = WallClock.ToLocal(currentSeconds);
        return currentSeconds + (int)new TimeSpan(dayOffset, hour - now.Hour, minute - now.Minute, 0).TotalSeconds;
    }

    protected override void Initialize()
    {
        view.dayDownButton.onClick += DayDown;
        view.dayUpButton.onClick += DayUp;
        view.hourDownButton.onClick += HourDown;
        view.hourUpButton.onClick += HourUp;
        view.minuteDownButton.onClick += MinuteDown;
        view.minuteUpButton.onClick += MinuteUp;
        view.cancelButton.onClick += Cancel;
        view.confirmButton.onClick += Confirm;
        ResetUI();
    }

    private static void Tell(string title, string text, Action? onClose) =>
        uiManager.foregroundPopup.ShowGenericPopup(GenericPopupModel.Base, title, text, "Ok, got it", onClose, allowHideOnClickOutside: false);

    private void DayDown() => Turn(byDays: -1);

    private void DayUp() => Turn(byDays: 1);

    private void HourDown() => Turn(byHours: -1);

    private void HourUp() => Turn(byHours: 1);

    private void MinuteDown() => Turn(byMinutes: -1);

    private void MinuteUp() => Turn(byMinutes: 1);

    private void Turn(int byDays = 0, int byHours = 0, int byMinutes = 0)
    {
        dayOffset = Math.Clamp(dayOffset + byDays, 0, days.Length - 1);
        hour = (hour + byHours + HOURS) % HOURS;
        minute = (minute + byMinutes + MINUTES) % MINUTES;
        ResetUI();
    }

    private void ResetUI() =>
        (view.dayText.Text, view.hourText.Text, view.minuteText.Text) = (DayOffsetToString(dayOffset), $"{hour}", $"{minute}");

    private void Cancel()
    {
        VibrationManager.Haptic(HapticType.LightImpact);
        End();
    }

    private void Confirm()
    {
        // Worked out now: by the time that the confirmation is closed, "tomorrow" may mean another day.
        int date = GetReminderDate(seconds, dayOffset, hour, minute);
        if (!NotificationManager.IsFarEnough(date))
        {
            VibrationManager.Haptic(HapticType.Warning);
            Tell("Too soon", $"No reminder was set. Please choose a time at least {LeastMinutesAhead} minutes from now.", null);
            return;
        }

        VibrationManager.Haptic(HapticType.Success);
        Tell("Reminder set", $"We'll send you an activity reminder at\n{hour}:{minute:00} {DayOffsetToString(dayOffset)}", () => SetTimer(date));
    }

    private void SetTimer(int date)
    {
        Analytics.Track("Run_Reminder");
        LocalSave.save.SetInt(LocalSave.RUN_REMINDER, date);

        // The whole schedule, so that an earlier reminder goes at once.
        Notifier.DefineNotifications(notificationManager, state);
        End();
    }
}
