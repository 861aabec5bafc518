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
    public void ALongTextReadsBackAsItsTextAndIsStoredAsText()
    {
        var text = new Repeated("Légton ✓,", 100_000);
        using (var store = new PreferenceStore(File))
        {
            store.Set("empire", text);
            Assert.Equal(text.ToString(), store.Get("empire", ""));
            Assert.Same(text, store.Get<LongText?>("empire", null));
            store.Commit();
        }

        using (var reopened = new PreferenceStore(File))
        {
            Assert.Equal(string.Concat(Enumerable.Repeat("Légton ✓,", 100_000)), reopened.Get("empire", ""));
        }

        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT typeof(value) FROM preferences WHERE key = 'empire'";
        Assert.Equal("text", command.ExecuteScalar());
    }

    [Fact]
    public void ACommitDuringAWriteKeepsItsValuesForTheNextWriteWithoutWaiting()
    {
        var slow = new Gated();
        using (var store = new PreferenceStore(File))
        {
            store.Set("slow", slow);
            store.Commit();
            store.Set("coins", 1);
            store.Delete("slow");
            store.Set("slow", "after");
            store.Commit();
            store.Set("coins", 2);
            slow.Open();
        }

        Assert.False(slow.TimedOut, "A commit waited for the write under way.");
        using var reopened = new PreferenceStore(File);
        Assert.Equal(("after", 1), (reopened.Get("slow", ""), reopened.Get("coins", 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedWriteGoesToTheDiskWithTheCommitThatWaitedForIt(bool quitAtOnce)
    {
        var failing = new Gated(failsFirst: true);
        using (var store = new PreferenceStore(File))
        {
            store.Set("empire", failing);
            store.Set("built", 1);
            store.Commit();
            store.Set("coins", 95);
            store.Commit();
            failing.Open();
            Assert.Throws<IOException>(store.Flush);
            Assert.True(store.IsFailing);
            if (!quitAtOnce)
            {
                store.Flush();
                Assert.False(store.IsFailing);
            }
        }

        using var reopened = new PreferenceStore(File);
        Assert.Equal((1, 95, "gate"), (reopened.Get("built", 0), reopened.Get("coins", 0), reopened.Get("empire", "")));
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

    /// <summary>A text whose writing waits until it is let through, or for five seconds, and may fail the first time.</summary>
    private sealed class Gated(bool failsFirst = false) : LongText
    {
        private readonly ManualResetEventSlim _open = new();
        private int _writings;

        public bool TimedOut { get; private set; }

        public override int Utf8Length => 4;

        public void Open() => _open.Set();

        public override void WriteUtf8(Span<byte> destination)
        {
            TimedOut |= !_open.Wait(TimeSpan.FromSeconds(5));
            if (failsFirst && Interlocked.Increment(ref _writings) == 1)
            {
                throw new IOException("The disk is full.");
            }

            "gate"u8.CopyTo(destination);
        }

        public override bool Equals(object? other) => ReferenceEquals(this, other);

        public override int GetHashCode() => 0;
    }

    private sealed class Repeated(string piece, int times) : LongText
    {
        private readonly byte[] _piece = System.Text.Encoding.UTF8.GetBytes(piece);

        public override int Utf8Length => _piece.Length * times;

        public override void WriteUtf8(Span<byte> destination)
        {
            for (var i = 0; i < times; i++)
            {
                _piece.CopyTo(destination[(i * _piece.Length)..]);
            }
        }

        public override bool Equals(object? other) => other is Repeated repeated && repeated.Utf8Length == Utf8Length;

        public override int GetHashCode() => Utf8Length;
    }
}
