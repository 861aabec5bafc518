/*
 * Appends 100 events to a journal with a small limit and checks what is left on disk.
 */
using Vostrel.Desktop.Services;
using Vostrel.Pilot;

namespace Vostrel.Desktop.Tests;

public class EventJournalTests
{
    [Fact]
    public void TheJournalKeepsTheNewestEventsWithinItsLimit()
    {
        const int Limit = 1000;
        using var pilot = GamePilot.Start(new() { Scene = () => { } });
        var path = Path.Join(pilot.DataPath, EventJournal.FileName);
        var journal = new EventJournal(path, Limit);

        for (var i = 0; i < 100; i++)
        {
            journal.Append("analytics", $"event{i}");
        }

        var files = Directory.GetFiles(pilot.DataPath, EventJournal.FileName + "*");
        // The pattern also takes in files set aside under a longer name, hence twice the limit; at
        // least 1 rules out an emptied journal.
        Assert.InRange(files.Sum(file => new FileInfo(file).Length), 1, 2 * Limit);
        Assert.Contains("event99", File.ReadLines(path).Last());
    }
}
