namespace Vostrel.Game.World.Players;

/// <summary>Who the player is, as their account describes it. Dates are seconds since 1970 UTC.</summary>
public sealed class PlayerModel
{
    public const string DEFAULT_NAME = "unnamed player";
    public const int MAX_NAME_SIZE = 16;
    public const int MIN_NAME_SIZE = 3;

    /// <summary>The longest name kept from the server: twice what a player may choose here, so that no real name is cut.</summary>
    public const int MAX_KEPT_NAME_SIZE = 2 * MAX_NAME_SIZE;

    private const long NEVER = -1;

    public string userId = "";
    public string? email;

    /// <summary>Always empty: the game keeps no password.</summary>
    public string password = "";

    public string? name;
    public int gender;
    public BannerModel banner = new();
    public PlayerFlagModel? flags;
    public int sessionCount;
    public long creationDate;
    public long serverSyncDate;
    public int accountCreatedInMajor;
    public int accountCreatedInMinor;
    public int lastCheckReleaseNotesInMajor;
    public int lastCheckReleaseNotesInMinor;
    public bool useImperial;
    public int heart;

    /// <summary>From when the next heart is counted; -1 while the hearts are full.</summary>
    public long lastHeartDate;

    public List<string> premiumItems = [];
    public bool isPrivate;
    public string? stravaToken;
    public List<PlayerHexModel> empireHexes = [];
    public long lastRunTime = NEVER;

    /// <summary>The gem balance of an older version of the game.</summary>
    public int premium;

    private static int MaxHeart => GameDesign.design.maxHeart;

    public static PlayerModel CreateNewPlayer(long creationDate, string userId) => new()
    {
        userId = userId,
        name = DEFAULT_NAME,
        flags = new PlayerFlagModel(),
        creationDate = creationDate,
        accountCreatedInMajor = Consts.versionMajor,
        accountCreatedInMinor = Consts.versionMinor,
        lastCheckReleaseNotesInMajor = Consts.versionMajor,
        lastCheckReleaseNotesInMinor = Consts.versionMinor,
        heart = MaxHeart,
        lastHeartDate = creationDate,
    };

    /// <summary>The one rule for comparing player names: letter case is ignored, and an empty name is nobody's.</summary>
    public static bool IsSameUsername(string? username1, string? username2) =>
        !string.IsNullOrEmpty(username2) && string.Equals(username1, username2, StringComparison.OrdinalIgnoreCase);

    /// <summary>A name from the server, cut to the longest that is kept.</summary>
    public static string? CapName(string? name) => name is { Length: > MAX_KEPT_NAME_SIZE } ? Cut(name) : name;

    /// <summary>
    /// A name as it may be shown: capped, and without control characters or those that turn the direction of the text, which
    /// would hide a name, or make it read as another.
    /// </summary>
    public static string ShownName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "";
        }

        var shown = new System.Text.StringBuilder(Math.Min(name.Length, MAX_KEPT_NAME_SIZE));
        foreach (char letter in name)
        {
            if (!char.IsControl(letter) && !TurnsDirection(letter))
            {
                shown.Append(letter);
            }
        }

        return CapName(shown.ToString())!;
    }

    /// <summary>The marks and overrides of text direction, which no name needs.</summary>
    private static bool TurnsDirection(char letter) =>
        letter is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    /// <summary>Never between the two halves of a letter outside the basic plane.</summary>
    private static string Cut(string name) =>
        name[..(char.IsHighSurrogate(name[MAX_KEPT_NAME_SIZE - 1]) ? MAX_KEPT_NAME_SIZE - 1 : MAX_KEPT_NAME_SIZE)];

    public static bool NoUsername(string? name) => string.IsNullOrEmpty(name) || name == DEFAULT_NAME;

    public bool NoUsername() => NoUsername(name);

    /// <summary>Repairs a record read from the save. It holds no runs or empire any more, so those are not checked.</summary>
    public void Validate(bool expectRuns, bool expectEmpire, bool expectFlags)
    {
        if (string.IsNullOrEmpty(userId))
        {
            Log.Error("[PlayerModel] UserId can't be null");
        }

        if (expectFlags)
        {
            ValidateFlags();
        }

        heart = Math.Min(heart, MaxHeart);
        lastHeartDate = heart == MaxHeart ? NEVER : Math.Min(lastHeartDate, WallClock.UtcNow.ToUnixTimeSeconds());
        premiumItems ??= [];
        banner ??= new BannerModel();
    }

    public void ResetFlags()
    {
        Log.Warning("[PlayerModel] Reset all flags");
        flags ??= new PlayerFlagModel();
        flags.goalsUnlocked = false;
        flags.tutorialFlags = [];
        flags.claimedAchievements = [];
    }

    private void ValidateFlags()
    {
        if (flags?.tutorialFlags == null)
        {
            ResetFlags();
            return;
        }

        flags.tutorialFlags = [.. flags.tutorialFlags.Distinct()];
        flags.claimedAchievements ??= [];
    }
}
