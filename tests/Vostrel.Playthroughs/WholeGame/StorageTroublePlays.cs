/*
 * Checks what a player sees and keeps when the save file cannot be written or is damaged. The
 * tests change the SQLite file directly, through Execute or as raw bytes, then start the game
 * again with Kill and compare the books from before and after. Damage is done after Quit, while
 * the full disk is played by a trigger added under the running game.
 */
using Microsoft.Data.Sqlite;
using Vostrel.Desktop;
using Vostrel.Pilot;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.WholeGame;

public sealed class StorageTroublePlays : MidGamePlay
{
    private const string NotSaving = "Your progress is not being saved";
    private const string Damaged = "Part of your saved game was damaged";

    private string SaveFile => Path.Join(pilot.DataPath, "save.db");

    [Fact]
    public void AFullDiskIsShownUntilThereIsRoomAndCostsNothingThatWasSaved()
    {
        GrantEmpire(level: 9, coins: 100, gems: 100);
        // Leaves time for the grant to be saved, since these books are what must survive the kill.
        pilot.Wait(5);
        var saved = Books.Now();

        FillTheDisk();
        GrantGems(7);
        pilot.Expect(NotSaving, seconds: 2);
        pilot.Kill();
        WaitForMap();
        Assert.Equal(saved, Books.Now());

        // The first seven gems were lost with the kill, so the sum at the end holds seven and not
        // fourteen.
        GrantGems(7);
        pilot.Expect(NotSaving, seconds: 2);
        Execute("DROP TRIGGER no_room");
        // Nothing else is granted in between, so the waiting change has to be saved without a new
        // one to prompt it.
        pilot.ExpectGone(NotSaving, seconds: 1);
        pilot.Kill();
        WaitForMap();
        Assert.Equal(saved with { Gems = saved.Gems + 7 }, Books.Now());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096 + 3)]
    public void ADamagedStoreIsRefusedAndLeftAsItWas(int offset)
    {
        pilot.Quit();
        var bytes = File.ReadAllBytes(SaveFile);

        // The file's header, or the count of rows in the table's first page.
        bytes.AsSpan(offset, 2).Clear();
        File.WriteAllBytes(SaveFile, bytes);

        var refusal = Assert.Throws<StartupException>(pilot.Kill);
        Assert.Contains("move it away, with its -wal and -shm files where they exist, to begin a new game", refusal.Message);
        // Byte for byte the same, so the refused start has not tried to repair or replace the
        // file.
        Assert.Equal(bytes, File.ReadAllBytes(SaveFile));
    }

    [Fact]
    public void DamagedRecordsAreReportedAndKeptAsideWithTheTracksOfTheRuns()
    {
        pilot.Pace(5);
        pilot.RunOver(PlainHex().point);
        var tracks = LocalSave.save.RunTrackFolder;
        pilot.Quit();
        // Putting a word in front spoils the record but keeps its old content, which the copy set
        // aside is recognised by.
        Execute("UPDATE preferences SET value = 'torn' || value WHERE key IN ('userIdempire cache', 'userIdrun cache')");

        pilot.Kill();
        WaitForMap();
        pilot.Expect(Damaged);
        pilot.Tap("OK");
        pilot.RunOver(PlainHex().point);
        Restart();

        Assert.False(pilot.Shows(Damaged));
        Assert.StartsWith("torn", Preferences.GetString("userIdempire cache (damaged 1)"));
        // One track from the run before the damage and one from the run after it.
        Assert.Equal(2, Directory.GetFiles(tracks).Length);
    }

    [Fact]
    public void AnAccountRestoresWhatADamagedRecordHeldAndIsNotOverwritten()
    {
        GrantEmpire(level: 9, coins: 100, gems: 100);
        SignUp();
        pilot.Wait(15);
        var books = Books.Now();

        // One record at a time, so each has to come back from the account while the others are
        // whole.
        foreach (var record in new[] { "empire cache", "gem cache", "multi resource economy", "level cache", "save dict cache", "new account cache" })
        {
            pilot.Quit();
            Execute($"UPDATE preferences SET value = 'torn' || value WHERE key = 'userId{record}'");
            pilot.Kill();
            WaitForMap();
            pilot.Expect(Damaged);
            // The name is in the comparison so that a failure tells which record it was.
            Assert.Equal((record, books), (record, Books.Now()));
        }

        pilot.Wait(15);
        Assert.Equal(books, BooksOfTheAccount());
    }

    private void FillTheDisk() =>
        Execute("CREATE TRIGGER no_room BEFORE INSERT ON preferences BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END");

    private void Execute(string sql)
    {
        // Without pooling the file is let go when the connection is disposed, and is not held open
        // while the game uses it.
        using var database = new SqliteConnection($"Data Source={SaveFile};Pooling=false");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        command.ExecuteNonQuery();
    }
}
