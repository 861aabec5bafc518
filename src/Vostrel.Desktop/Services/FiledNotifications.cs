using System.Text.Json;
using Vostrel.Engine.Diagnostics;
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Timing;
using Vostrel.Game.Frame.Startup;
using Vostrel.Game.UI.Screens;
using Vostrel.Game.UI.Shell;

namespace Vostrel.Desktop.Services;

/// <summary>
/// Stands in for local notifications: the schedule is a file in the data folder. Nothing can be shown while the game is closed,
/// so what fell due meanwhile is shown at the next start.
/// </summary>
public sealed class FiledNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string _path;
    private readonly List<LocalNotification> _schedule;
    private bool _changed;

    /// <summary>The last write failed, and that has been told.</summary>
    private bool _failing;

    public FiledNotifications(GameHost host, string path)
    {
        _path = path;
        _schedule = Read(path, setAsideIfDamaged: true);
        host.FrameEnded += Update;
    }

    /// <summary>The schedule in a file; empty when there is none that can be read.</summary>
    public static List<LocalNotification> Read(string path) => Read(path, setAsideIfDamaged: false);

    /// <summary>A damaged file is moved to a name that nothing writes, beside it, where it might still be recovered.</summary>
    private static List<LocalNotification> Read(string path, bool setAsideIfDamaged)
    {
        try
        {
            var filed = File.Exists(path) ? JsonSerializer.Deserialize<LocalNotification?[]>(File.ReadAllText(path), Format) : null;
            return [.. filed?.OfType<LocalNotification>() ?? []];
        }
        catch (JsonException damage) when (setAsideIfDamaged)
        {
            var refuge = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path} (damaged {number})").First(name => !File.Exists(name));
            Log.Warning($"[FiledNotifications] The schedule is damaged, and is kept aside as {Path.GetFileName(refuge)}: {damage.Message}");
            TryMove(path, refuge);
            return [];
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[FiledNotifications] The schedule cannot be read: {failure.Message}");
            return [];
        }
    }

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[FiledNotifications] The damaged schedule cannot be moved, and will be written over: {failure.Message}");
        }
    }

    /// <summary>A desktop has no settings page on which to list it.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public void Schedule(LocalNotification notification)
    {
        _schedule.Add(notification);
        _changed = true;
    }

    /// <summary>The banner goes by itself. Taking it away sooner would leave no time to read it, as every start cancels.</summary>
    public void CancelDisplayed()
    {
    }

    public void CancelScheduled() => _changed |= _schedule.RemoveAll(notification => !IsDue(notification)) > 0;

    /// <summary>
    /// The loading screen would cover the banner, and the banner would cover a popup: it waits for the loading screen to have
    /// gone, and for the screens that the game opens with, such as the daily bonus, to have had their turn.
    /// </summary>
    private static bool MayShowBanner() =>
        MainManager.instance is { IsInitialized: true, LoadingScreenShown: false }
        && !(ScreenManager.isOpening && MainManager.uiManager.displayMode == DisplayMode.NORMAL)
        && !NotificationBanner.PopupShown;

    private static bool IsDue(LocalNotification notification) => notification.FireTime <= WallClock.UtcNow;

    private void Update()
    {
        if (MayShowBanner() && _schedule.Exists(IsDue))
        {
            new NotificationBanner([.. _schedule.Where(IsDue).OrderBy(notification => notification.FireTime)]).Show();
            _schedule.RemoveAll(IsDue);
            _changed = true;
        }

        if (_changed)
        {
            _changed = false;
            Write();
        }
    }

    /// <summary>A write that fails, on a full disk say, leaves the last schedule as it was. The next change tries again.</summary>
    private void Write()
    {
        var draft = _path + ".new";
        try
        {
            File.WriteAllText(draft, JsonSerializer.Serialize(_schedule, Format));
            File.Move(draft, _path, overwrite: true);
            _failing = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TryDelete(draft);
            if (!_failing)
                Log.Warning($"[FiledNotifications] The schedule cannot be written, until this is mended: {failure.Message}");
            _failing = true;
        }
    }

    private static void TryDelete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // It is written over at the next try.
        }
    }
}
