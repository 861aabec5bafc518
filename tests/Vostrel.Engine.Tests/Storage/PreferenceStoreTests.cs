/*
 * Tests the store on a real file, mostly by disposing one store and reading the file with another.
 * The tests of damage and leftover logs prepare the SQLite files by hand: LeaveAsAKilledGameWould
 * makes a save with changes still in its log, PagesInLog tells which pages those are, and
 * Fingerprints shows whether a refused opening changed anything. Gated holds up a write so that
 * commits can be made during it. Direct connections turn pooling off, so that disposing them lets
 * go of the file.
 */
using System.Diagnostics;
using Vostrel.Engine.Storage;

namespace Vostrel.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each row of data, so none sees another's files.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vostrel-test-");

    /// <summary>
    /// This name hides System.IO.File within the class, which is why that one is written out in
    /// full.
    /// </summary>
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
            // Disposing must not save what was set after the last commit, so "12" is read back
            // below.
            store.Set("text", "too late");
        }

        using var reopened = new PreferenceStore(File);
        Assert.Equal(("12", int.MinValue, 2f), (reopened.Get("text", ""), reopened.Get("int", 0), reopened.Get("float", 0f)));
        // A value read as another type gives the fallback, even though this text would parse as a
        // number.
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
            // Before any commit the store already answers with the text as a string, and with the
            // very object when asked for a LongText.
            Assert.Equal(text.ToString(), store.Get("empire", ""));
            Assert.Same(text, store.Get<LongText?>("empire", null));
            store.Commit();
        }

        using (var reopened = new PreferenceStore(File))
        {
            Assert.Equal(string.Concat(Enumerable.Repeat("Légton ✓,", 100_000)), reopened.Get("empire", ""));
        }

        // Looks past the store into the table, as the value is produced as bytes and could
        // otherwise have ended up as a blob.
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
            // The first commit's write is held at the gate while these changes are made and
            // committed. The last change to a key counts, so "slow" ends as "after" and not
            // deleted.
            store.Set("coins", 1);
            store.Delete("slow");
            store.Set("slow", "after");
            store.Commit();
            // Never committed, so the reopened store must still say 1.
            store.Set("coins", 2);
            // Only this thread opens the gate, and only here: a commit that waited for the write
            // would run into the gate's five seconds and set TimedOut.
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
        // The first write fails once the gate opens, with the commit of the coins waiting behind
        // it. Flush reports the failure, and the values of both commits must be kept for another
        // try: by the second Flush, or by Dispose when the game quits at once.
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
    public void ADamagedSaveWithItsLogIsRefusedAndBothAreLeftByteForByte()
    {
        LeaveAsAKilledGameWould(File);
        // The header of a SQLite log holds the page size as a big-endian number at byte 8.
        var pageSize = ReadBigEndian(System.IO.File.ReadAllBytes(File + "-wal"), 8);
        var logged = PagesInLog(File + "-wal");
        var bytes = System.IO.File.ReadAllBytes(File);

        // A leaf of the table that the log does not hold, so that it reads as the table with rows missing.
        var leaf = Enumerable.Range(2, bytes.Length / pageSize - 1)
            .First(page => !logged.Contains(page) && bytes[(page - 1) * pageSize] == TableLeaf);
        // Bytes 3 and 4 of a page's header count its cells, so clearing them makes the leaf look
        // empty. Pages are numbered from 1: with 4096 bytes each, page 3 begins at 8192. The
        // search starts at page 2, because page 1 begins with the header of the whole file.
        bytes.AsSpan(((leaf - 1) * pageSize) + 3, 2).Clear();
        System.IO.File.WriteAllBytes(File, bytes);
        // Taken after the damage and before the opening, so that any difference comes from the
        // store.
        var files = Fingerprints();

        Assert.Contains("It is left as it was", Assert.Throws<IOException>(() => new PreferenceStore(File)).Message);
        Assert.Equal(files, Fingerprints());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALogBesideAnEmptyOrMissingSaveIsRefusedAndLeftAsItWas(bool emptyFileThere)
    {
        LeaveAsAKilledGameWould(File);
        System.IO.File.Delete(File);
        if (emptyFileThere)
        {
            System.IO.File.WriteAllBytes(File, []);
        }

        // A deleted save is listed as missing, so a store that created the file before refusing
        // would be noticed too.
        var files = Fingerprints();

        var refusal = Assert.Throws<IOException>(() => new PreferenceStore(File)).Message;
        Assert.Contains($"{File}-wal", refusal);
        Assert.Equal(files, Fingerprints());
    }

    /// <summary>
    /// Killed as it writes its first change into a new log, the game leaves the log's header alone, and the index beside it as
    /// it was made: nothing is in the log, and the save is whole without it.
    /// </summary>
    [Fact]
    public void ASaveWhoseLogHoldsOnlyItsHeaderOpens()
    {
        using (var store = new PreferenceStore(File))
        {
            store.Set("coins", 95);
            store.Commit();
        }

        byte[] header = new byte[32];
        using (var writer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File};Pooling=False"))
        {
            writer.Open();
            using var command = writer.CreateCommand();
            // Making and dropping a table forces a write into the log and leaves the tables as
            // they were.
            command.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE scratch (x); DROP TABLE scratch";
            command.ExecuteNonQuery();
            // The log is read while the connection is open, since SQLite removes it when the last
            // connection closes cleanly. Sharing must allow writing, as the connection has the
            // file open for that.
            using var log = new FileStream(File + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            log.ReadExactly(header);
        }

        // Only now, with the connection closed, can the log be put back without SQLite clearing it
        // away.
        System.IO.File.WriteAllBytes(File + "-wal", header);
        System.IO.File.WriteAllBytes(File + "-shm", new byte[32768]);

        using var reopened = new PreferenceStore(File);
        Assert.Equal(95, reopened.Get("coins", 0));
    }

    [Fact]
    public void AProcessKilledWhileWritingLeavesOneWholeFrame()
    {
        // The rounds share one file, so the later ones begin with what a kill left behind and the
        // writer goes on from the stored frame.
        foreach (var framesToSee in new[] { 1, 4, 9 })
        {
            // The test assembly is itself a program, whose Main takes the path of the save as its
            // first argument.
            var start = new ProcessStartInfo("dotnet", [typeof(EndlessWriter).Assembly.Location, File]) { RedirectStandardOutput = true };
            using var writer = Process.Start(start)!;
            var lastSeen = 0;
            for (var i = 0; i < framesToSee; i++)
            {
                lastSeen = int.Parse(writer.StandardOutput.ReadLine()!);
            }

            writer.Kill();
            // The process must be gone before the file is opened, or its last write could still be
            // under way.
            writer.WaitForExit();

            using var store = new PreferenceStore(File);
            var frame = store.Get(EndlessWriter.FrameKey, 0);
            // A printed frame is on the disk, so the stored one may not be older; it may be newer,
            // as the writer runs on until the kill. Each of the values must then belong to that
            // same frame.
            Assert.InRange(frame, lastSeen, int.MaxValue);
            Assert.All(EndlessWriter.Keys, key => Assert.Equal(EndlessWriter.ValueIn(frame), store.Get(key, "")));
        }
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The first byte of a page gives its kind, and this one marks a leaf that holds rows of a
    /// table.
    /// </summary>
    private const byte TableLeaf = 13;

    /// <summary>
    /// Saves a game of many rows, and then a change of a few of them that is still in the log alone, as when the game is killed
    /// before the log is copied into the file.
    /// </summary>
    private void LeaveAsAKilledGameWould(string path)
    {
        var playing = Path.Join(_folder.FullName, "playing.db");
        using (var store = new PreferenceStore(playing))
        {
            // Some 60,000 characters spread over many pages, so that changing two rows leaves
            // leaves of the table that the log does not hold.
            foreach (var index in Enumerable.Range(0, 300))
            {
                store.Set($"cache {index}", new string('.', 200));
            }

            store.Commit();
        }

        // No journal mode is set here: the log comes about because SQLite keeps WAL mode in the
        // file itself.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={playing};Pooling=False");
        database.Open();
        using (var command = database.CreateCommand())
        {
            command.CommandText = "UPDATE preferences SET value = 'changed' WHERE key IN ('cache 7', 'cache 150')";
            command.ExecuteNonQuery();
        }

        // The copies are made while the connection is open, since closing it would move the log
        // into the file and delete it.
        foreach (var ending in new[] { "", "-wal", "-shm" })
        {
            System.IO.File.Copy(playing + ending, path + ending);
        }
    }

    /// <summary>The pages of which the log holds a newer copy than the file.</summary>
    private static HashSet<int> PagesInLog(string log)
    {
        var bytes = System.IO.File.ReadAllBytes(log);
        const int Header = 32, FrameHeader = 24;
        var frame = FrameHeader + ReadBigEndian(bytes, 8);
        // Each frame is a header, beginning with the page number, and then the page. With pages of
        // 4096 bytes a frame takes 4120, so the numbers stand at bytes 32, 4152 and so on; the set
        // folds repeated pages into one.
        return [.. Enumerable.Range(0, (bytes.Length - Header) / frame).Select(index => ReadBigEndian(bytes, Header + (index * frame)))];
    }

    private static int ReadBigEndian(byte[] bytes, int offset) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));

    /// <summary>The save and the files beside it, each with a hash of its content, or none where it is missing.</summary>
    private string[] Fingerprints() => [.. new[] { "", "-wal", "-shm" }.Select(ending => File + ending).Select(path =>
        $"{path} {(System.IO.File.Exists(path) ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.IO.File.ReadAllBytes(path))) : "missing")}")];

    /// <summary>A text whose writing waits until it is let through, or for five seconds, and may fail the first time.</summary>
    private sealed class Gated(bool failsFirst = false) : LongText
    {
        private readonly ManualResetEventSlim _open = new();
        private int _writings;

        public bool TimedOut { get; private set; }

        /// <summary>
        /// Must equal the number of bytes that WriteUtf8 fills, here those of "gate".
        /// </summary>
        public override int Utf8Length => 4;

        public void Open() => _open.Set();

        public override void WriteUtf8(Span<byte> destination)
        {
            // Once a wait has run out, a later one that succeeds does not clear the mark. The
            // limit keeps a store that does block from hanging the test.
            TimedOut |= !_open.Wait(TimeSpan.FromSeconds(5));
            // Writings are counted only when the first is to fail; from the second on the text is
            // written normally.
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

        /// <summary>
        /// Equality goes by length in bytes alone, and the hash code agrees with it.
        /// </summary>
        public override bool Equals(object? other) => other is Repeated repeated && repeated.Utf8Length == Utf8Length;

        public override int GetHashCode() => Utf8Length;
    }
}
