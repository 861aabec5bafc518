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

    /// <summary>
    /// The longest count of coins or science taken from the server. The coin text says "A lot" from 28 digits; no game
    /// comes near this many, and a count of this length still reads in a few microseconds.
    /// </summary>
    public const int MAX_COUNT_DIGITS = 1_000;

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
            experience = ReadExperience(account.experience),
            level = account.level,
            flags = Entries(account.flags).GroupBy(flag => flag.key).ToDictionary(entries => entries.Key, entries => entries.Last().value),
        };
    }

    /// <summary>
    /// No play brings the experience below nothing, and from there the player would never level up: such a damaged field is
    /// taken as none, as the level's own backup is, rather than keeping the player from the whole account on every device.
    /// </summary>
    private static int ReadExperience(int experience)
    {
        if (experience >= 0)
        {
            return experience;
        }

        Log.Warning($"[AllPlayerModel] The account's experience is {experience}, below nothing; it is taken as 0");
        return 0;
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
        _angels = ReadCount(account.science, nameof(account.science)),
        _coin = ReadCount(account.coins, nameof(account.coins)),
        _savedCoin = ReadCount(account.coins, nameof(account.coins)),
        _lifetimeCoin = ReadCount(account.lifetimeCoins, nameof(account.lifetimeCoins)),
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
        try
        {
            achievement.OnAfterDeserialize();
        }
        catch (ArgumentException exception)
        {
            throw new FormatException($"Achievement {record.name} holds a count that is not a whole number.", exception);
        }

        return achievement;
    }

    /// <summary>A record written as null in place of an entry of a list cannot be read.</summary>
    /// <exception cref="FormatException">The list holds such an entry.</exception>
    private static List<T> Entries<T>(List<T> records)
        where T : class =>
        records.Contains(null!) ? throw new FormatException($"A list of {typeof(T).Name} holds an entry that is null.") : records;

    /// <summary>A count sent as text, which no bound of the answer's numbers covers: its reading grows with the square of its length.</summary>
    /// <exception cref="FormatException">The text is not a whole number, or is longer than any count the game reaches.</exception>
    private static BigInteger ReadCount(string digits, string what)
    {
        if (digits.Length > MAX_COUNT_DIGITS)
        {
            throw new FormatException($"The account's {what} has {digits.Length} digits, more than {MAX_COUNT_DIGITS}.");
        }

        try
        {
            return BigInteger.FromDigits(digits);
        }
        catch (ArgumentException exception)
        {
            throw new FormatException($"The account's {what} is not a whole number.", exception);
        }
    }

    private static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
