using System.Globalization;
using System.Text.Json;

namespace Vostrel.Game.World.Players;

/// <summary>A fetched account in the game's own terms. The states take from it while they load.</summary>
public sealed class AllPlayerModel
{
    public required PlayerModel player;
    public required List<PlayerHexModel> empire;
    public required Economy economy;
    public required List<RunSummaryModel> runs;
    public required List<AchievementModel> achievements;
    public long serverTimestamp;
    public int experience;
    public int level;
    public required Dictionary<string, string> flags;

    /// <exception cref="FormatException">A text that should be a number is not one, or an entry of a list is missing.</exception>
    /// <exception cref="OverflowException">A number is out of range.</exception>
    /// <exception cref="JsonException">An achievement is unreadable.</exception>
    public static AllPlayerModel Create(AccountResource account)
    {
        string userId = Guid.NewGuid().ToString();
        return new AllPlayerModel
        {
            player = ReadProfile(account, userId),
            empire = Entries(account.playerHexes).ConvertAll(hex => hex.ToPlayerHexModel(userId)),
            economy = ReadOldEconomy(account),
            runs = Entries(account.runs).ConvertAll(ReadRun),
            achievements = Entries(account.achievements).ConvertAll(ReadAchievement),
            serverTimestamp = account.serverSyncTimestamp,
            experience = account.experience,
            level = account.level,
            flags = Entries(account.flags).GroupBy(flag => flag.key).ToDictionary(entries => entries.Key, entries => entries.Last().value),
        };
    }

    private static PlayerModel ReadProfile(AccountResource account, string userId)
    {
        var player = PlayerModel.CreateNewPlayer(WallClock.UtcNow.ToUnixTimeSeconds(), userId);
        player.isPrivate = account.isPrivate;
        player.email = account.email;
        player.name = PlayerModel.CapName(account.username);
        player.gender = account.gender;
        player.stravaToken = account.stravaAccessToken;
        player.premiumItems = Entries(account.premiums).ConvertAll(premium => premium.type);
        player.accountCreatedInMinor = account.minorGameVersion;
        player.accountCreatedInMajor = account.majorGameVersion;
        player.heart = account.hearts;
        player.lastHeartDate = account.lastHeartAt;
        player.useImperial = account.useImperial;
        player.serverSyncDate = account.serverSyncTimestamp;
        player.flags = new PlayerFlagModel { tutorialFlags = Entries(account.tutorialFlags).ConvertAll(flag => ParseInt(flag.type)) };
        player.banner = new BannerModel
        {
            bannerColorId = account.bannerColour,
            sigilId = account.bannerSigil,
            bannerShapeId = account.bannerShape,
            bannerSigilColorId = account.bannerSigilColour,
            bannerShapeColorId = account.bannerShapeColour,
        };
        return player;
    }

    private static Economy ReadOldEconomy(AccountResource account) => new()
    {
        _lastUpdateDate = account.lastUpdatedAt,
        _angels = BigInteger.FromDigits(account.science),
        _coin = BigInteger.FromDigits(account.coins),
        _savedCoin = BigInteger.FromDigits(account.coins),
        _lifetimeCoin = BigInteger.FromDigits(account.lifetimeCoins),
        _structures = ReadDistricts(Entries(account.districts)),
        _upgradeIds = Entries(account.upgrades).ConvertAll(upgrade => upgrade.type),
        _eraId = account.era,
        _permanentMultiplier = account.globalCoinMultiplier,
    };

    private static Structure[] ReadDistricts(List<DistrictResource> districts)
    {
        var structures = new Structure[districts.Count];
        foreach (var district in districts)
        {
            int rank = ParseInt(district.type);
            if (rank < 0 || rank >= structures.Length)
            {
                Log.Warning("[AllPlayerModel] district rank out of range");
                continue;
            }

            structures[rank] = new Structure
            {
                rank = rank,
                structureCount = new BigInteger(district.workers),
                hasManager = district.automated,
                lastLoopDate = district.lastLoopDate,
            };
        }

        for (int rank = 0; rank < structures.Length; rank++)
        {
            structures[rank] ??= new Structure { rank = rank, structureCount = new BigInteger(0), lastLoopDate = -1 };
        }

        return structures;
    }

    private static RunSummaryModel ReadRun(RunResource run)
    {
        Entries(run.runHexes);
        Entries(run.runDataPoints);
        return run.ToRunSummaryModel();
    }

    private static AchievementModel ReadAchievement(AchievementResource record)
    {
        var achievement = Json.Read<AchievementModel>(record.data) ?? throw new JsonException($"Achievement {record.name} is empty.");
        achievement.OnAfterDeserialize();
        return achievement;
    }

    /// <summary>A record written as null in place of an entry of a list cannot be read.</summary>
    /// <exception cref="FormatException">The list holds such an entry.</exception>
    private static List<T> Entries<T>(List<T> records)
        where T : class =>
        records.Contains(null!) ? throw new FormatException($"A list of {typeof(T).Name} holds an entry that is null.") : records;

    private static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
