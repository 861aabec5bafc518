using System.Diagnostics;
using Vostrel.Engine.Storage;

namespace Vostrel.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vostrel-test-");

    private string File => Path.Join(_folder.FullName, "store.db");

    [Fact]
    public void KeepsWhatWasCommittedWithItsTypeAndNothingLater()
    {
        using (var store = new PreferenceStore(File))
        {
            store.Set("text", "12");
            store.Set("int", int.MinValue);
            store.Set("float", 2f);
            store.Set("gone", 1);
            store.Commit();
            store.Delete("gone");
            store.Commit();
            store.Set("text", "too late");
        }

        using var reopened = new PreferenceStore(File);
        Assert.Equal(("12", int.MinValue, 2f), (reopened.Get("text", ""), reopened.Get("int", 0), reopened.Get("float", 0f)));
        Assert.Equal(0, reopened.Get("text", 0));
        Assert.False(reopened.Contains("gone"));
    }

    [Fact]
    public void ADamagedFileIsReportedAndLeftAlone()
    {
        var damage = new string('x', 4096);
        System.IO.File.WriteAllText(File, damage);

        Assert.Throws<IOException>(() => new PreferenceStore(File));
        Assert.Equal(damage, System.IO.File.ReadAllText(File));
    }

    [Fact]
    public void AProcessKilledWhileWritingLeavesOneWholeFrame()
    {
        foreach (var framesToSee in new[] { 1, 4, 9 })
        {
            var start = new ProcessStartInfo("dotnet", [typeof(EndlessWriter).Assembly.Location, File]) { RedirectStandardOutput = true };
            using var writer = Process.Start(start)!;
            var lastSeen = 0;
            for (var i = 0; i < framesToSee; i++)
            {
                lastSeen = int.Parse(writer.StandardOutput.ReadLine()!);
            }

            writer.Kill();
            writer.WaitForExit();

            using var store = new PreferenceStore(File);
            var frame = store.Get(EndlessWriter.FrameKey, 0);
            Assert.InRange(frame, lastSeen, int.MaxValue);
            Assert.All(EndlessWriter.Keys, key => Assert.Equal(EndlessWriter.ValueIn(frame), store.Get(key, "")));
        }
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
