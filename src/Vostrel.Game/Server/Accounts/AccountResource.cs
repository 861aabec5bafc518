using System.Text;

namespace Vostrel.Game.Server.Accounts;

/// <summary>Everything the game server keeps about a player, but for structures, items and gems.</summary>
public sealed class AccountResource : AccountResourceBase
{
    public sealed class AccountResourceCollection
    {
        public AccountResource? account;
    }

    public string? email = "";
    public string? username = "";

    /// <summary>
    /// The server's own field, sent back as it came, since a server may keep the whole record as it is written. It lives only in
    /// the record of one fetch and upload: the profile and the save never take it, and the log masks it.
    /// </summary>
    public string password = "";

    public string science = "";
    public string coins = "";
    public string lifetimeCoins = "";
    public string era = "";
    public int globalCoinMultiplier;
    public int minorGameVersion;
    public int majorGameVersion;
    public int hearts;
    public long lastHeartAt;
    public long lastUpdatedAt;
    public long serverSyncTimestamp;
    public bool useImperial;
    public string stravaAccessToken = "";
    public string? bannerColour = "";
    public string? bannerSigil = "";
    public string? bannerShape = "";
    public string? bannerSigilColour = "";
    public string? bannerShapeColour = "";
    public bool isPrivate;
    public int castlesVisited;
    public int level;
    public int experience;
    public int gender;
    public List<DistrictResource> districts = [];
    public List<UpgradeResource> upgrades = [];
    public List<PlayerHexResource> playerHexes = [];
    public List<TutorialFlagResource> tutorialFlags = [];
    public List<FlagResource> flags = [];
    public List<PremiumResource> premiums = [];
    public List<RunResource> runs = [];
    public List<AchievementResource> achievements = [];

    /// <summary>
    /// The lists that an upload writes over with the device's own. The fetch before it passes over them, since an empire of
    /// years is hundreds of thousands of records only to be let go of.
    /// </summary>
    public static readonly IReadOnlySet<string> DEVICE_LISTS =
        new HashSet<string> { nameof(playerHexes), nameof(tutorialFlags), nameof(flags), nameof(achievements) };

    /// <param name="unread">Lists that the caller writes over, such as <see cref="DEVICE_LISTS"/>, left empty.</param>
    public static void Fetch(
        Component host, Action<AccountResource> success, Action<APIError>? failure, IReadOnlySet<string>? unread = null) =>
        Get("/account", host, success, failure, unread);

    /// <summary>Fetches the short form, which leaves out the long lists.</summary>
    public static void BasicFetch(Component host, Action<AccountResource> success, Action<APIError>? failure) =>
        Get("/account/basic", host, success, failure);

    /// <summary>The bytes of an account, some 50,000 hexes, from which what its upload leaves behind is worth a collection.</summary>
    private const int LARGE_BODY = 4_000_000;

    /// <param name="empire">
    /// The hexes sent as the record's <see cref="playerHexes"/>, in place of what the field holds: they are written straight
    /// from their numbers, beside the game's frames, as the records of them would be.
    /// </param>
    public void Save(Component host, Action? success, Action<APIError>? failure, IReadOnlyList<EmpireCopy.Numbers>? empire = null)
    {
        // Years of play make a large record, which is written beside the game's frames; it is the record of the player who
        // was logged in when it was begun, and goes with no one else's token.
        var session = SessionResource.GetSession();
        bool loggedIn = SessionResource.LoggedIn();
        host.RunJob(
            () => Write(empire),
            body =>
            {
                // The fetch that came before and the pieces that the body was written in are let go of now: tens of megabytes
                // for a long account, which lived long enough to reach the oldest generation, or were made there, and which
                // only a collection of the whole heap frees. Left to its budget, the runtime would let several uploads' worth
                // pile up first. One is begun in the background, beside the game's frames.
                if (body.Length >= LARGE_BODY)
                {
                    GC.Collect(2, GCCollectionMode.Forced, blocking: false);
                }

                if (Belonging.MayActFor(session, loggedIn))
                {
                    HandleRequest(() => Put(body), host, success, failure);
                }
                else
                {
                    failure?.Invoke(ServerCall.SessionEnded);
                }
            });
    }

    /// <summary>The body of an upload of the record, with these hexes as its empire if there are any.</summary>
    internal byte[] Write(IReadOnlyList<EmpireCopy.Numbers>? empire) => empire == null
        ? Json.WriteUtf8(this)
        : Json.WriteUtf8(this, nameof(playerHexes), writer => PlayerHexResource.WriteAll(writer, empire));

    /// <summary>Whether an upload of the record would wait now for a server in trouble.</summary>
    public static bool UploadHeld => ServerCall.IsHeld(GeneratePutRequest("/account", ""));

    private static WebRequest Put(byte[] body)
    {
        var request = Authorized(GeneratePutRequest("/account", ""));
        request.Body = body;
        return request;
    }

    private static void Get(
        string path, Component host, Action<AccountResource> success, Action<APIError>? failure, IReadOnlySet<string>? unread = null) =>
        Query<AccountResourceCollection, AccountResource>(
            () => Authorized(GenerateGetRequest(path)), host, answer => answer.account, success, failure, bulky: true, unread: unread);
}
