/*
 * Checks how FiledNotifications treats its file when the disk is full and when the file is
 * damaged. Both tests go through Schedule, which adds one reminder and runs a frame, then read the
 * file back or look in the pilot's log.
 */
using Vostrel.Desktop.Services;
using Vostrel.Engine.Platform;
using Vostrel.Pilot;

namespace Vostrel.Desktop.Tests;

public sealed class NotificationFileTests : IDisposable
{
    private const string Unwritten = "The schedule cannot be written";

    private readonly GamePilot pilot = GamePilot.Start(new() { Scene = () => { } });

    public void Dispose() => pilot.Dispose();

    [SmallDiskFact]
    public void A_full_disk_is_told_once_while_it_lasts_and_leaves_no_draft()
    {
        using var disk = new SmallDisk(bytes: 64 << 10);
        // Made while there is still room. The filler lies beside this folder, not in it, so the
        // check for leftovers below does not count it.
        Directory.CreateDirectory(disk.Folder);
        disk.Fill();

        var path = Path.Join(disk.Folder, FiledNotifications.FileName);
        var notifications = new FiledNotifications(pilot.Host, path);
        for (var hour = 1; hour <= 3; hour++)
        {
            Schedule(notifications, hour);
        }

        Assert.Single(pilot.Log, entry => entry.Message.Contains(Unwritten));
        Assert.Empty(Directory.GetFiles(disk.Folder));

        disk.Free();
        Schedule(notifications, 4);
        // One successful write brings all four: the three that failed were still held in memory.
        Assert.Equal(4, FiledNotifications.Read(path).Count);

        disk.Fill();
        Schedule(notifications, 5);
        // The success in between ended the first spell, so a new failure is told again, and the
        // file keeps its last good state.
        Assert.Equal(2, pilot.Log.Count(entry => entry.Message.Contains(Unwritten)));
        Assert.Equal(4, FiledNotifications.Read(path).Count);
    }

    [Fact]
    public void A_damaged_schedule_is_kept_aside_and_a_new_one_begun()
    {
        var path = Path.Join(pilot.DataPath, "own", FiledNotifications.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The first is JSON cut off midway, the second well-formed JSON that is no list.
        string[] damage = ["[{\"Title\": \"Taxes", "{}"];
        foreach (var text in damage)
        {
            File.WriteAllText(path, text);
            Schedule(new FiledNotifications(pilot.Host, path), 1);
            Assert.Single(FiledNotifications.Read(path));
        }

        // The copies are numbered, so the second does not overwrite the first.
        Assert.Equal(damage, damage.Select((_, i) => File.ReadAllText($"{path} (damaged {i + 1})")));
    }

    private void Schedule(FiledNotifications notifications, int hours)
    {
        notifications.Schedule(new LocalNotification($"Reminder {hours}", "Come back", DateTimeOffset.UtcNow.AddHours(hours), "game"));
        pilot.Step();
    }
}
