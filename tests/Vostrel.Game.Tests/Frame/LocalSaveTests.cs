/*
 * Exercises LocalSave and the codec beneath it against the real Preferences store. A test writes
 * through one save and often reads through a newly built one, so that the answer comes from what
 * was stored and not from what the first still holds in memory. Records are mostly compared by
 * their encoded text or by a description of their contents. The tests cover splitting long records
 * into pieces, setting progress aside per server, giving back kept runs and sessions, damage,
 * clearing and read-only saves.
 */
using System.Reflection;
using System.Text;
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Frame;

public sealed class LocalSaveTests : IDisposable
{
    /// <summary>
    /// Initialisers run in this order and before the constructor's body, so the pilot is up when
    /// the save is built, and the stored keys are cleared after both.
    /// </summary>
    private readonly GamePilot _pilot = GamePilot.Start(new() { Scene = () => { } });
    private readonly LocalSave _save = new(null);

    // The desktop's walker has already noted where it stands.
    public LocalSaveTests() => Preferences.Keys.ToList().ForEach(Preferences.DeleteKey);

    /// <summary>
    /// The theory passes names, and the test finds the field again by its name on its own save.
    /// </summary>
    public static TheoryData<string> Caches => [.. CacheFields.Select(cache => cache.Name)];

    /// <summary>
    /// Reflection picks up the private fields of type Serializer&lt;&gt;, so a newly added cache
    /// joins the round-trip and clearing tests by itself. Another field type would drop out of both
    /// without a failure.
    /// </summary>
    private static IEnumerable<FieldInfo> CacheFields =>
        typeof(LocalSave).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(cache => cache.FieldType.IsGenericType && cache.FieldType.GetGenericTypeDefinition() == typeof(Serializer<>));

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void AGrowingRunIsSavedInBoundedPiecesAndLeavesNoneBehind()
    {
        var run = new RunInProgressModel(RunActivityType.WALK, 0);
        // Saving after each added point takes the stored form through every length up to 1000,
        // with the same save object carrying on from its last write.
        for (var second = 0; second < 1000; second++)
        {
            run.path.Add(new RunPointModel { timestamp = second });
            _save.CacheCurrentRun(run);
        }

        Assert.Equal(SaveCodec.Encode(run), SaveCodec.Encode(new LocalSave(null).GetCurrentRun()));
        // With each entry under a quarter of the full encoding, the run cannot have been stored
        // whole under one key.
        Assert.All(Preferences.Keys, key => Assert.True(Preferences.GetString(key).Length < SaveCodec.Encode(run).Length / 4));

        // The same save has just written 1000 points; pages left over from them would make this
        // run read back longer than 200.
        _save.CacheCurrentRun(new RunInProgressModel(RunActivityType.WALK, 0) { path = run.path[..200] });
        Assert.Equal(200, _save.GetCurrentRun()!.path.Count);

        // A save that wrote none of the pages must still find and remove them.
        new LocalSave(null).ClearCache();
        Assert.Empty(Preferences.Keys);
    }

    /// <summary>Also fails when a record gains a field that cannot be saved and is not marked as such.</summary>
    [Theory]
    [MemberData(nameof(Caches))]
    public void EveryRecordReadsBackUnchangedWithItsSubclasses(string name)
    {
        var field = CacheFields.Single(cache => cache.Name == name);
        dynamic cache = field.GetValue(_save)!;
        var samples = new SampleRecords();
        for (var round = 0; round < SampleRecords.Rounds; round++)
        {
            var record = samples.Make(field.FieldType.GenericTypeArguments[0], round);

            // The cast to dynamic makes the binder use the record's run-time type; as a plain
            // object it would not fit the cache's typed parameter. Cache returns whether it
            // succeeded, and the last log line serves as the failure message.
            Assert.True(cache.Cache((dynamic)record!), _pilot.Log.LastOrDefault().Message);
            // Casting the result back to object keeps Describe and Assert.Equal bound at compile
            // time.
            Assert.Equal(SampleRecords.Describe(record), SampleRecords.Describe((object?)cache.GetSingleCache()));
        }
    }

    [Theory]
    [InlineData(SaveCodec.PIECE + 1)]
    [InlineData(20 * SaveCodec.PIECE - 1)]
    public void AnEmpireTooLongForOneWriterIsWrittenInPiecesToTheSameBytes(int hexes)
    {
        // The two lengths are one item past a single piece and one short of twenty full pieces.
        // Every seventh entry, from index 3, is null, and the others take sample rounds from 1
        // upwards, so round 0 is left out.
        var samples = new SampleRecords();
        var empire = Enumerable.Range(0, hexes)
            .Select(i => i % 7 == 3 ? null : (PlayerHexModel?)samples.Make(typeof(PlayerHexModel), round: 1 + i % (SampleRecords.Rounds - 1)))
            .ToList();

        // Every second hex loses its building and stored science, while those that keep a building
        // lose only the science. The edits below thus have both bare hexes and hexes with nested
        // objects to work on.
        var plain = empire.OfType<PlayerHexModel>().Where((_, i) => i % 2 == 0).ToList();
        plain.ForEach(hex => (hex.buildingModel, hex.storedScience) = (null, null));
        var built = empire.OfType<PlayerHexModel>().Where(hex => hex.buildingModel != null).ToList();
        built.ForEach(hex => hex.storedScience = null);
        // The expected text comes from encoding an outer list that holds the empire as its single
        // item, which is the form EncodeOneList writes.
        Assert.Equal(SaveCodec.Encode(new List<List<PlayerHexModel?>> { empire }), SaveCodec.EncodeOneList(empire));
        _save.CacheEmpire(empire!);

        // What was written before is written again only for hexes that have not changed since, down to what their buildings
        // hold.
        plain[0].CP++;
        // The edits reach different depths: a field of the hex, a string, a swapped building, a
        // field within a building, a field within an order, and an added order. Text reused after
        // looking only at the hex's own fields would be stale for the deeper ones.
        plain[^1].ownerId = plain[^1].ownerId + "!";
        plain[plain.Count / 2].buildingModel = built[0].buildingModel;
        built[1].buildingModel!.level++;
        var generator = built.Select(hex => hex.buildingModel).OfType<GeneratorBuildingModel>().First(building => building.orders.Count > 0);
        generator.orders[0].endAtDate++;
        built.Select(hex => hex.buildingModel).OfType<GeneratorBuildingModel>().Last().orders.Add(new GeneratorBuildingOrderModel());
        // Reversing puts the hexes at new places, so text remembered by position would come out in
        // the wrong order.
        empire.Reverse();
        Assert.Equal(SaveCodec.Encode(new List<List<PlayerHexModel?>> { empire }), SaveCodec.EncodeOneList(empire));

        _save.CacheEmpire(empire!);
        Assert.Equal(SampleRecords.Describe(empire), SampleRecords.Describe(_save.GetEmpire()));
    }

    /// <summary>
    /// A save is told where the items that may have changed stand: a piece with none of them, whose items are the very ones of
    /// last time, is the very text of last time, and only the others are made again, to the text that a fresh list gives.
    /// </summary>
    [Fact]
    public void APieceInWhichNothingMayHaveChangedIsTheTextOfLastTimeAndTheOthersAreMadeAfresh()
    {
        const int piece = SaveCodec.PIECE_LENGTH;
        // Three full pieces and ten items over make four pieces.
        var empire = Enumerable.Range(0, 3 * piece + 10).Select(i => new PlayerHexModel { x = i, CP = 1 }).ToList();
        var first = SaveCodec.EncodeOneListAsBase64Pieces(empire, piece);

        empire[piece + 5].CP = 7;
        // The new hex is not named in the set of changed places. Its piece is remade all the same,
        // because it no longer holds the same items as before; hence false for the second and
        // fourth pieces.
        empire.Add(new PlayerHexModel { x = -1, CP = 2 });
        var second = SaveCodec.EncodeOneListAsBase64Pieces(empire, piece, new HashSet<int> { piece + 5 });
        Assert.Equal([true, false, true, false], first.Zip(second, ReferenceEquals));
        Assert.Equal(Fresh(), second.ConvertAll(text => text.ToString()));

        // One gone from the first piece moves every item after it.
        empire.RemoveAt(3);
        empire[2 * piece].CP = 3;
        // Only one place is named as changed, yet no piece may be reused: the first lost an item
        // and the later ones have each shifted by one.
        var third = SaveCodec.EncodeOneListAsBase64Pieces(empire, piece, new HashSet<int> { 2 * piece });
        Assert.DoesNotContain(true, second.Zip(third, ReferenceEquals));
        Assert.Equal(Fresh(), third.ConvertAll(text => text.ToString()));

        // A copy of the list, passed without a set of changed places, gives the reference text.
        List<string> Fresh() => SaveCodec.EncodeOneListAsBase64Pieces(empire.ToList(), piece).ConvertAll(text => text.ToString());
    }

    [Fact]
    public void ALongEmpireIsStoredInPiecesAChangeRewritesOnlyItsOwnAndAWholeOneStillReads()
    {
        const string key = "userIdempire cache";
        var empire = Enumerable.Range(0, 10_001).Select(i => new PlayerHexModel { x = i, CP = 1 }).ToList();

        // As earlier versions wrote it: the whole list in one entry.
        Preferences.SetString(key, Serializer<List<PlayerHexModel>>.ObjectToString([empire]));
        // A list stored whole under the main key must still be readable, since long lists are
        // otherwise looked for in pieces.
        Assert.Equal(SaveCodec.Encode(empire), SaveCodec.Encode(_save.GetEmpire()));

        _save.CacheEmpire(empire);
        var before = Pieces();
        Assert.True(before.Length > 2);
        empire[^2].CP++;
        _save.CacheEmpire(empire);
        var after = Pieces();
        Assert.Equal(before.Length, after.Length);
        // Comparing references rather than text shows that the untouched pieces were not even
        // built again; one changed hex may replace one stored object.
        Assert.Single(Enumerable.Range(0, after.Length), i => !ReferenceEquals(before[i], after[i]));
        Assert.Equal(SaveCodec.Encode(empire), SaveCodec.Encode(new LocalSave(null).GetEmpire()));

        // A shorter list leaves no pieces behind, nor does a short one, stored whole again.
        empire.RemoveRange(SaveCodec.PIECE * 2, empire.Count - SaveCodec.PIECE * 2);
        _save.CacheEmpire(empire);
        Assert.Equal(SaveCodec.Encode(empire), SaveCodec.Encode(new LocalSave(null).GetEmpire()));
        Assert.True(Pieces().Length < before.Length);
        empire.RemoveRange(10, empire.Count - 10);
        _save.CacheEmpire(empire);
        // The pieces' keys begin with the main key too, so finding that key alone proves that no
        // piece remains.
        Assert.Equal([key], Preferences.Keys.Where(stored => stored.StartsWith(key, StringComparison.Ordinal)));
        Assert.Equal(10, new LocalSave(null).GetEmpire()!.Count);

        // Reads the stored objects themselves from the Store, as the reference comparison needs.
        // The keys are sorted as text, not by piece number, which is enough because both calls
        // sort the same names.
        static object?[] Pieces() =>
        [
            .. Preferences.Keys.Where(stored => stored.StartsWith(key + " (piece", StringComparison.Ordinal))
                .Order()
                .Select(stored => Preferences.Store.Get<LongText?>(stored, null)),
        ];
    }

    // An empire in pieces is moved, kept aside and cleared with all of them, so that another player's pieces never stand in for its own.
    [Fact]
    public void AnEmpireInPiecesGoesAsideComesBackAndIsSetAsideWhole()
    {
        const string key = "userIdempire cache";
        // The two empires differ in length, coordinates and CP, so a piece of one read as part of
        // the other would change the encoding.
        var first = Enumerable.Range(0, 2_500).Select(i => new PlayerHexModel { x = i, CP = 1 }).ToList();
        var second = Enumerable.Range(0, 600).Select(i => new PlayerHexModel { x = -i, CP = 2 }).ToList();
        _save.CacheEmpire(first);
        _save.SetProgressAside("first");
        Assert.Null(new LocalSave(null).GetEmpire());
        _save.CacheEmpire(second);
        _save.SetProgressAside("second");
        _save.TakeProgressBack("first");
        Assert.Equal(SaveCodec.Encode(first), SaveCodec.Encode(new LocalSave(null).GetEmpire()));
        // The 600 hexes now come back over the 2,500 still in place, and nothing of the longer
        // empire may show through.
        _save.TakeProgressBack("second");
        Assert.Equal(SaveCodec.Encode(second), SaveCodec.Encode(new LocalSave(null).GetEmpire()));
        _save.ClearCache();
        Assert.DoesNotContain(Preferences.Keys, stored => stored.StartsWith(key, StringComparison.Ordinal));

        // A damaged piece takes the others aside with it, where the next save does not write over them.
        _save.CacheEmpire(first);
        // The text is noted before the damage, because afterwards it is looked for by content
        // under whatever damaged key it was moved to.
        var kept = Preferences.GetString(key + " (piece 1)");
        Preferences.SetString(key + " (piece 2)", "not Base64!");
        Assert.Null(_save.GetEmpire());
        _save.CacheEmpire(second);
        Assert.Contains(kept, Preferences.Keys.Where(stored => stored.Contains("(damaged", StringComparison.Ordinal)).Select(stored => Preferences.GetString(stored)));
        Assert.Equal(SaveCodec.Encode(second), SaveCodec.Encode(new LocalSave(null).GetEmpire()));

        // A damaged count is believed no further than the pieces that are there.
        _save.CacheEmpire(first);
        // The claimed count is the largest int, so code that walked up to it would hardly come to
        // an end.
        Preferences.SetString(key, "pieces 2147483647");
        _save.MatchEmpirePiecesBeside();
        Assert.Null(_save.GetEmpire());
        Assert.Equal(2, Preferences.Keys.Count(stored => stored.StartsWith(key + " (piece", StringComparison.Ordinal) && stored.EndsWith("(damaged 2)", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The flag tells whether the text is wrapped in Base64 first. Unwrapped, it fails at decoding;
    /// wrapped, it gets through to the parser and fails there, as cut-off JSON, as a list where a
    /// record belongs, or as a record that names a foreign type.
    /// </summary>
    [Theory]
    [InlineData("not Base64!", false)]
    [InlineData("[{\"email\": ", true)]
    [InlineData("[[1, 2]]", true)]
    [InlineData("[{\"$type\": \"System.Diagnostics.Process\", \"gender\": {}}]", true)]
    public void ADamagedCacheReadsAsEmptyAndLeavesTheOthers(string damage, bool encode)
    {
        _save.CacheTutorialFlags([31, 40]);
        Preferences.SetString("userIdnew account cache", encode ? Convert.ToBase64String(Encoding.UTF8.GetBytes(damage)) : damage);

        Assert.Null(_save.GetAccountCache());
        Assert.True(_pilot.HasLogged("[CACHE - userIdnew account cache] Load failed. Exception="));
        Assert.Equal([31, 40], _save.GetTutorialCache());
    }

    [Fact]
    public void TokensAreNotStoredInTheClear()
    {
        _save.CacheSession(new SessionResource { accessToken = "secret-access", refreshToken = "secret-refresh" });
        _save.CacheAccount(new AccountModel { stravaToken = "secret-link" });

        // The lookahead rejects the secret's text anywhere, while the rest demands a name ending
        // in Token. An empty or missing record therefore cannot pass.
        Assert.All(
            ["userIdrelease session cache", "userIdnew account cache"],
            key => Assert.Matches("^(?!.*secret-).+Token", Stored(key)));

        // Without undoing the Base64 the check would pass even for plain tokens, as the encoding
        // alone hides their text.
        static string Stored(string key) => Encoding.UTF8.GetString(Convert.FromBase64String(Preferences.GetString(key)));
    }

    // The progress of one server waits, whole, while another is configured; a second server's does not mix with it.
    [Fact]
    public void ProgressSetAsideForAServerComesBackWholeForThatServerAlone()
    {
        // Progress lies in four places, and one of each is filled here: a run long enough for
        // pages, a cached level, a counter in the save dictionary, and a track file on disk.
        var run = new RunInProgressModel(RunActivityType.WALK, 0);
        run.path.AddRange(Enumerable.Range(0, 300).Select(second => new RunPointModel { timestamp = second }));
        _save.CacheCurrentRun(run);
        _save.CacheLevel(new LevelState.Backup { experience = 7 });
        _save.SetInt(LocalSave.CAPTURE_FOREST, 3);
        _save.SaveSaveDict();
        Directory.CreateDirectory(_save.RunTrackFolder);
        File.WriteAllText(Path.Join(_save.RunTrackFolder, "1"), "track");

        _save.SetProgressAside("first");
        Assert.False(Directory.Exists(_save.RunTrackFolder));
        // A fresh save shows what is left in the store. Its dictionary is loaded before GetInt is
        // asked, just as SaveSaveDict had to follow SetInt above.
        var empty = new LocalSave(null);
        empty.LoadSaveDict();
        Assert.Equal((null, null, 0), (empty.GetCurrentRun(), empty.GetLevel(), empty.GetInt(LocalSave.CAPTURE_FOREST)));
        Assert.True(empty.HasAside("first"));

        empty.CacheLevel(new LevelState.Backup { experience = 2 });
        // Two servers' progress is now aside at once, with levels of 7 and 2 experience to tell
        // them apart.
        empty.SetProgressAside("second");
        empty.TakeProgressBack("first");

        var back = new LocalSave(null);
        back.LoadSaveDict();
        Assert.Equal(SaveCodec.Encode(run), SaveCodec.Encode(back.GetCurrentRun()));
        Assert.Equal((7, 3), (back.GetLevel()!.experience, back.GetInt(LocalSave.CAPTURE_FOREST)));
        Assert.Equal("track", File.ReadAllText(Path.Join(back.RunTrackFolder, "1")));
        Assert.False(back.HasAside("first"));
        back.TakeProgressBack("second");
        Assert.Equal(2, new LocalSave(null).GetLevel()!.experience);

        // Kept twice for one server, the latest alone comes back: a shorter run, without the pages of the longer.
        back.CacheCurrentRun(run);
        back.SetProgressAside("first");
        // Ten points replace 300 under the same server name, so leftover pages of the first copy
        // would show in the count.
        back.CacheCurrentRun(new RunInProgressModel(RunActivityType.WALK, 0) { path = run.path[..10] });
        back.SetProgressAside("first");
        back.TakeProgressBack("first");
        Assert.Equal(10, new LocalSave(null).GetCurrentRun()!.path.Count);
    }

    [Fact]
    public void TheDictionaryFallsBackOnThePreferencesOnlyWhereItHasNoValue()
    {
        // An empty string in the dictionary counts as no value, so "empty" falls back to the
        // stored 7. "word" has a value that is no number, and reads as 0 instead of falling back.
        Preferences.SetInt("empty", 7);
        Preferences.SetInt("word", 7);
        _save.SetString("empty", "");
        _save.SetString("word", "seven");
        // The number is written under a decimal comma and read after the culture is restored, so
        // it survives only if its text does not depend on the culture.
        using (new NumberTextTests.CommaCulture())
        {
            _save.SetFloat("float", 1.5f);
        }

        Assert.Equal((7, 0, "", 1.5f), (_save.GetInt("empty"), _save.GetInt("word"), _save.GetString("none"), _save.GetFloat("float")));
        // LoadInt drops empty and non-numeric parts, whereas Load keeps the empty ones.
        Assert.Equal([4, 7], LocalSave.LoadInt("4;;x;7"));
        Assert.Equal(["a", "", "b"], LocalSave.Load("a;;b"));
    }

    [Fact]
    public void ClearingSparesOnlyTheMarketTheDropsTheRunsKeptForALaterLoginAndForeignEntries()
    {
        // Caching null still leaves an entry, so every cache has a key before the clearing. A new
        // cache that ClearCache spares will appear as an extra key in the list below and fail the
        // test.
        foreach (var field in CacheFields)
        {
            ((dynamic)field.GetValue(_save)!).Cache(null);
        }

        Preferences.SetInt(LocalSave.DAY_AD_COUNT, 3);
        Preferences.SetInt("other", 3);
        Preferences.SetString("userIdunsent run cache", "kept by an earlier version");

        _save.ClearCache();

        Assert.Equal(
            [
                "other", "userIddrop cache", "userIdkept run cache", "userIdmarket cache", "userIdprogress server",
                "userIdrelease kept session cache", "userIdservers of progress set aside", "userIdunsent run cache",
                "userIdunsent runs by server",
            ],
            Preferences.Keys.Order());
    }

    // Every store counts its ids from 1 and tells its name to each of its players, so only the server that issued a session
    // can show that kept runs are an account's own. Earlier versions kept runs under the id alone, under the e-mail address,
    // or under a store and an id: the last go back to a login whose answer names both, at the address that the save holds
    // for that account where it holds one, and the others stay on the device.
    [Fact]
    public void KeptRunsGoBackOnlyToALoginAtTheServerThatIssuedTheirSession()
    {
        const string Outside = "https://game.example:443", Store = "0f1e", Ada = "ada@example.com", Kelvin = "\u212Aai@example.com";
        string inside = ServerSettings.Current.InsideStore;
        // An empty store id would turn the rows for the inside store into rows for an owner
        // without a store.
        Assert.NotEmpty(inside);
        var legacy = (Serializer<Dictionary<string, List<RunSummaryModel>>>)CacheFields.Single(cache => cache.Name == "keptRunCache").GetValue(_save)!;
        legacy.Cache(new()
        {
            ["account 1"] = [Run(1)],
            ["e-mail " + Ada] = [Run(2)],
            [$"store {Store} account 1"] = [Run(3)],
            [$"store {inside} account 1"] = [Run(4)],
        });
        Preferences.SetString("userIdunsent run cache", "kept by an earlier version");

        // Seeds tell the runs apart: 1 to 4 lie under the earlier keys, 5 to 9 are kept by owner.
        // Run 6 has no store and an address in other case with a space before it, run 8 has no
        // server, and run 9 belongs to the inside store.
        _save.KeepUnsentRuns(new(Outside, Store, 1, Ada), [Run(5)]);
        _save.KeepUnsentRuns(new(Outside, "", 2, " ADA@example.com"), [Run(6)]);
        _save.KeepUnsentRuns(new(Outside, "", 3, Kelvin), [Run(7)]);
        _save.KeepUnsentRuns(new("", Store, 4, Ada), [Run(8)]);
        _save.KeepUnsentRuns(new(ServerSettings.INSIDE, inside, 1, Ada), [Run(9)]);

        // Run 5 needs its server, store and id, whatever the address. Run 3 lacks a server, so it
        // also needs Ada's address, and then comes back at another outside server too, but not
        // inside. Run 6 matches by server, id and address, ignoring case and store. Run 8 goes to
        // a login that names a server, not to one whose server is empty as well. Runs 4 and 9 need
        // only the inside store and the id. Runs 1 and 2 go to nobody.
        var logins = new (KeptRunOwner Login, int[] Gets)[]
        {
            (new(Outside, Store, 1, "bea@example.com"), [5]),
            (new(Outside, Store, 1, Ada), [3, 5]),
            (new("https://other.example:443", Store, 1, Ada), [3]),
            (new(Outside, Store, 4, Ada), [8]),
            (new(Outside, Store, 4, "bea@example.com"), []),
            (new(ServerSettings.INSIDE, Store, 1, Ada), []),
            (new(Outside, "9e9e", 1, Ada), []),
            (new(Outside, Store, 2, Ada), [6]),
            (new(Outside, "9e9e", 2, "ada@EXAMPLE.com"), [6]),
            (new(Outside, "9e9e", 2, "bea@example.com"), []),
            (new(Outside, "9e9e", 3, "kai@example.com"), []),
            (new("", Store, 4, Ada), []),
            (new(ServerSettings.INSIDE, inside, 1, "bea@example.com"), [4, 9]),
            (new(ServerSettings.INSIDE, inside, 2, Ada), []),
        };
        foreach (var (login, gets) in logins)
        {
            // Reading takes nothing away: run 5 comes back for both of the first two logins.
            // Sorting makes the order of return irrelevant.
            Assert.True(gets.SequenceEqual(_save.GetUnsentRuns(login).Select(run => run.runSeed).Order()), $"{login}");
        }

        // Once the history holds them, they are kept no more; the rest stay as they are.
        _save.ForgetUnsentRuns(new(Outside, Store, 1, Ada));
        _save.ForgetUnsentRuns(new(ServerSettings.INSIDE, inside, 1, Ada));
        Assert.Empty(_save.GetUnsentRuns(new(Outside, Store, 1, Ada)));
        Assert.Equal([6], _save.GetUnsentRuns(new(Outside, "", 2, Ada)).Select(run => run.runSeed));
        // Forgetting must also reach the earlier entries: runs 3 and 4 went with their logins,
        // while the two keys that name no store stay.
        Assert.Equal(
            ["account 1: 1", "e-mail ada@example.com: 2"],
            legacy.GetSingleCache()!.Select(entry => $"{entry.Key}: {string.Join(' ', entry.Value.Select(run => run.runSeed))}").Order());
        Assert.Equal("kept by an earlier version", Preferences.GetString("userIdunsent run cache"));

        static RunSummaryModel Run(int seed)
        {
            var run = new RunSummaryModel { runSeed = seed };
            run.SetAsPartial(seed, 0, 0, 0);
            return run;
        }
    }

    [Fact]
    public void ASessionKeptAsideComesBackOnlyForItsOwnServer()
    {
        // The second origin differs from the server kept for it below in case and a trailing
        // slash, and must still match.
        var one = new ServerSettings { Origin = "https://one.example" };
        var two = new ServerSettings { Origin = "https://TWO.example:443/" };
        var inside = new ServerSettings { Origin = "http://127.0.0.1:5000", InsideStore = "aa" };
        _save.KeepSessionAside(new SessionResource { accessToken = "1", server = one.SessionServer });
        _save.KeepSessionAside(new SessionResource { accessToken = "2", server = "https://two.example:443" });
        _save.KeepSessionAside(new SessionResource { accessToken = "3", server = ServerSettings.INSIDE, storeId = "bb" });
        _save.KeepSessionAside(new SessionResource { accessToken = "4", server = null });
        _save.KeepSessionAside(new SessionResource { accessToken = "access of five", refreshToken = "refresh of five", server = "https://five.example:443" });
        string stored = Encoding.UTF8.GetString(Convert.FromBase64String(Preferences.GetString("userIdrelease kept session cache")));
        // Finding the server's name first proves that the decoded text holds the session, so the
        // missing tokens mean something.
        Assert.Contains("five.example", stored);
        Assert.DoesNotContain("of five", stored);

        // Inside, the store id decides: "bb" was kept, so "aa" gets nothing until the store is
        // changed further down. Outside, another port is another server.
        Assert.Null(_save.TakeKeptSession(inside));
        Assert.Null(_save.TakeKeptSession(new ServerSettings { Origin = "https://one.example:8443" }));
        Assert.Equal("2", _save.TakeKeptSession(two)?.accessToken);
        // Taking a session removes it, so the second request finds none.
        Assert.Null(_save.TakeKeptSession(two));
        Assert.Equal("3", _save.TakeKeptSession(inside with { InsideStore = "bb" })?.accessToken);
        Assert.Equal("1", _save.TakeKeptSession(one)?.accessToken);
    }

    [Fact]
    public void AReadOnlySaveIsPlayedButNeverWritten()
    {
        // The first save may overwrite and puts [1] in the store; the options without that flag
        // make the read-only one.
        new LocalSave(new DebugModel { save = "qa", overwriteSave = true }).CacheTutorialFlags([1]);
        var options = new DebugModel { save = "qa" };
        var readOnly = new LocalSave(options);

        readOnly.CacheTutorialFlags([2]);
        Assert.Equal([2], readOnly.GetTutorialCache());
        readOnly.ClearCache();
        Assert.Null(readOnly.GetTutorialCache());

        // Both the change and the clearing stayed in the read-only save's memory, so a fresh one
        // still finds [1].
        Assert.Equal([1], new LocalSave(options).GetTutorialCache());
        Assert.Equal(["qainternal - tutorial flags cache"], Preferences.Keys);
    }
}
