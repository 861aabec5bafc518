using System.Reflection;
using System.Text;
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Frame;

public sealed class LocalSaveTests : IDisposable
{
    private readonly GamePilot _pilot = GamePilot.Start(new() { Scene = () => { } });
    private readonly LocalSave _save = new(null);

    // The desktop's walker has already noted where it stands.
    public LocalSaveTests() => Preferences.Keys.ToList().ForEach(Preferences.DeleteKey);

    public static TheoryData<string> Caches => [.. CacheFields.Select(cache => cache.Name)];

    private static IEnumerable<FieldInfo> CacheFields =>
        typeof(LocalSave).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(cache => cache.FieldType.IsGenericType && cache.FieldType.GetGenericTypeDefinition() == typeof(Serializer<>));

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void AGrowingRunIsSavedInBoundedPiecesAndLeavesNoneBehind()
    {
        var run = new RunInProgressModel(RunActivityType.WALK, 0);
        for (var second = 0; second < 1000; second++)
        {
            run.path.Add(new RunPointModel { timestamp = second });
            _save.CacheCurrentRun(run);
        }

        Assert.Equal(SaveCodec.Encode(run), SaveCodec.Encode(new LocalSave(null).GetCurrentRun()));
        Assert.All(Preferences.Keys, key => Assert.True(Preferences.GetString(key).Length < SaveCodec.Encode(run).Length / 4));

        _save.CacheCurrentRun(new RunInProgressModel(RunActivityType.WALK, 0) { path = run.path[..200] });
        Assert.Equal(200, _save.GetCurrentRun()!.path.Count);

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

            Assert.True(cache.Cache((dynamic)record!), _pilot.Log.LastOrDefault().Message);
            Assert.Equal(SampleRecords.Describe(record), SampleRecords.Describe((object?)cache.GetSingleCache()));
        }
    }

    [Theory]
    [InlineData(SaveCodec.PIECE + 1)]
    [InlineData(20 * SaveCodec.PIECE - 1)]
    public void AnEmpireTooLongForOneWriterIsWrittenInPiecesToTheSameBytes(int hexes)
    {
        var samples = new SampleRecords();
        var empire = Enumerable.Range(0, hexes)
            .Select(i => i % 7 == 3 ? null : (PlayerHexModel?)samples.Make(typeof(PlayerHexModel), round: 1 + i % (SampleRecords.Rounds - 1)))
            .ToList();

        var plain = empire.OfType<PlayerHexModel>().Where((_, i) => i % 2 == 0).ToList();
        plain.ForEach(hex => (hex.buildingModel, hex.storedScience) = (null, null));
        var built = empire.OfType<PlayerHexModel>().Where(hex => hex.buildingModel != null).ToList();
        built.ForEach(hex => hex.storedScience = null);
        Assert.Equal(SaveCodec.Encode(new List<List<PlayerHexModel?>> { empire }), SaveCodec.EncodeOneList(empire));
        _save.CacheEmpire(empire!);

        // What was written before is written again only for hexes that have not changed since, down to what their buildings
        // hold.
        plain[0].CP++;
        plain[^1].ownerId = plain[^1].ownerId + "!";
        plain[plain.Count / 2].buildingModel = built[0].buildingModel;
        built[1].buildingModel!.level++;
        var generator = built.Select(hex => hex.buildingModel).OfType<GeneratorBuildingModel>().First(building => building.orders.Count > 0);
        generator.orders[0].endAtDate++;
        built.Select(hex => hex.buildingModel).OfType<GeneratorBuildingModel>().Last().orders.Add(new GeneratorBuildingOrderModel());
        empire.Reverse();
        Assert.Equal(SaveCodec.Encode(new List<List<PlayerHexModel?>> { empire }), SaveCodec.EncodeOneList(empire));

        _save.CacheEmpire(empire!);
        Assert.Equal(SampleRecords.Describe(empire), SampleRecords.Describe(_save.GetEmpire()));
    }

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

        Assert.All(
            ["userIdrelease session cache", "userIdnew account cache"],
            key => Assert.Matches("^(?!.*secret-).+Token", Stored(key)));

        static string Stored(string key) => Encoding.UTF8.GetString(Convert.FromBase64String(Preferences.GetString(key)));
    }

    [Fact]
    public void TheDictionaryFallsBackOnThePreferencesOnlyWhereItHasNoValue()
    {
        Preferences.SetInt("empty", 7);
        Preferences.SetInt("word", 7);
        _save.SetString("empty", "");
        _save.SetString("word", "seven");
        using (new NumberTextTests.CommaCulture())
        {
            _save.SetFloat("float", 1.5f);
        }

        Assert.Equal((7, 0, "", 1.5f), (_save.GetInt("empty"), _save.GetInt("word"), _save.GetString("none"), _save.GetFloat("float")));
        Assert.Equal([4, 7], LocalSave.LoadInt("4;;x;7"));
        Assert.Equal(["a", "", "b"], LocalSave.Load("a;;b"));
    }

    [Fact]
    public void ClearingSparesOnlyTheMarketTheDropsTheRunsKeptForALaterLoginAndForeignEntries()
    {
        foreach (var field in CacheFields)
        {
            ((dynamic)field.GetValue(_save)!).Cache(null);
        }

        Preferences.SetInt(LocalSave.DAY_AD_COUNT, 3);
        Preferences.SetInt("other", 3);
        Preferences.SetString("userIdunsent run cache", "kept by an earlier version");

        _save.ClearCache();

        Assert.Equal(["other", "userIddrop cache", "userIdkept run cache", "userIdmarket cache", "userIdunsent run cache"], Preferences.Keys.Order());
    }

    // Every store counts its ids from 1. Earlier versions kept runs under the id alone, or under the e-mail address, as written
    // or in lower case: no login can show that such an entry is its own, and whoever logs in or out leaves it as it is.
    [Fact]
    public void KeptRunsGoBackOnlyToTheSameAccountOfTheSameStoreAndEntriesWithoutAStoreStay()
    {
        const string Here = "0f1e", Elsewhere = "2d3c", Ada = "ada@example.com";
        var kept = (Serializer<Dictionary<string, List<RunSummaryModel>>>)CacheFields.Single(cache => cache.Name == "keptRunCache").GetValue(_save)!;
        kept.Cache(new() { ["account 1"] = [Run(1)], ["e-mail " + Ada] = [Run(2)] });
        Preferences.SetString("userIdunsent run cache", "kept by an earlier version");

        _save.CacheUnsentRuns(Here, 1, Ada, [Run(3)]);
        _save.CacheUnsentRuns(Elsewhere, 1, "bea@example.com", []);
        foreach (var (store, account) in new[] { (Elsewhere, 1L), ("", 1L), (Here, 2L), ("", 0L) })
        {
            Assert.Empty(_save.GetUnsentRuns(store, account));
            _save.ForgetUnsentRuns(store, account);
        }

        Assert.Equal([3], _save.GetUnsentRuns(Here, 1).Select(run => run.runSeed));

        // A session that knows no store cannot tell its entry from another's, and adds to it.
        _save.CacheUnsentRuns("", 1, Ada, [Run(4)]);
        _save.CacheUnsentRuns("", 0, Ada, []);
        _save.ForgetUnsentRuns(Here, 1);
        Assert.Empty(_save.GetUnsentRuns(Here, 1));
        Assert.Equal(
            ["account 1: 1 4", "e-mail ada@example.com: 2"],
            kept.GetSingleCache()!.Select(entry => $"{entry.Key}: {string.Join(' ', entry.Value.Select(run => run.runSeed))}").Order());
        Assert.Equal("kept by an earlier version", Preferences.GetString("userIdunsent run cache"));

        static RunSummaryModel Run(int seed) => new() { runSeed = seed };
    }

    [Fact]
    public void AReadOnlySaveIsPlayedButNeverWritten()
    {
        new LocalSave(new DebugModel { save = "qa", overwriteSave = true }).CacheTutorialFlags([1]);
        var options = new DebugModel { save = "qa" };
        var readOnly = new LocalSave(options);

        readOnly.CacheTutorialFlags([2]);
        Assert.Equal([2], readOnly.GetTutorialCache());
        readOnly.ClearCache();
        Assert.Null(readOnly.GetTutorialCache());

        Assert.Equal([1], new LocalSave(options).GetTutorialCache());
        Assert.Equal(["qainternal - tutorial flags cache"], Preferences.Keys);
    }
}
