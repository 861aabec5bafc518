using System.Text.Json;

namespace Vostrel.Game.Server.Contests;

/// <summary>One castle's season with its ranking, and the player's moves in it.</summary>
public sealed class SeasonResource : Resource
{
    /// <summary>
    /// The most warriors of one player in one battle. A raid places one, and raids come at most every six hours, so a battle of
    /// two days gets 9 from one device; a rival places at most 2. Our server takes every visit, so a player raiding from a few
    /// devices at once places a few times as many: a thousand is far beyond any of them.
    /// </summary>
    public const int MAX_ARMY_SOLDIERS = 1_000;

    /// <summary>
    /// The most values in a player's list of battles, every text and number counted. The list holds the battles under way, one
    /// a castle, and every won battle whose prize waits, which stay listed for as long as it does: a castle gives a player at
    /// most one battle in 52 hours (two days of battle, four of cool-down), 169 a year, and one who wins every battle at twenty
    /// castles and never claims a prize has 33,800 after ten years. Our server writes such a battle, the player's army and two
    /// rivals', in some 50 values and 1 KB, so ten years of it are 1.7 million values and 34 MB. The list is taken whole, as
    /// long as it comes within this bound, which is more than 64 MB of honest battles hold (some 3 million values), and the
    /// transport cuts an answer at 64 MB: what it refuses are floods of empty values.
    /// </summary>
    public const int MAX_PLAYER_SEASON_VALUES = 4_000_000;

    /// <summary>
    /// The most of a player's battles that may be under way or cooling down, when the rest can only be won battles whose prizes
    /// wait. A raid comes at most every six hours and places a warrior in each castle that its run passes, some twenty on a long
    /// day's ride of 300 km; a battle and its cool-down last 52 hours, in which a player raids at most nine times, so no more
    /// than 180 of a player's battles are under way at once.
    /// </summary>
    public const int MAX_BATTLES_UNDER_WAY = 1_000;

    /// <summary>
    /// The most objects in a player's list of battles: the battles and their armies. Ten years as above are 135,000; an object
    /// of our server's battles takes some 250 bytes, so 64 MB of them hold 270,000.
    /// </summary>
    public const int MAX_PLAYER_SEASON_OBJECTS = 500_000;

    public sealed class LeagueTableRowResource : Resource
    {
        public int capturePoints;

        /// <summary>The era id of each warrior that the player has placed.</summary>
        public List<string> soldiers = [];

        public int rankingIndex;
        public string username = "";
        public string bannerColour = "";
        public string bannerSigil = "";
        public string bannerShape = "";
        public string bannerShapeColour = "";
        public string bannerSigilColour = "";

        public BannerModel ToBannerModel() => new()
        {
            bannerColorId = bannerColour,
            sigilId = bannerSigil,
            bannerShapeId = bannerShape,
            bannerShapeColorId = bannerShapeColour,
            bannerSigilColorId = bannerSigilColour,
        };
    }

    public sealed class SeasonResourceWrapper
    {
        public SeasonResource? season;
    }

    public sealed class SeasonResourceCollection
    {
        public List<SeasonResource>? seasons;
    }

    public int x;
    public int y;
    public long startTimestamp;
    public long endTimestamp;
    public long terminationTimestamp;
    public bool prizeClaimed;
    public int lastCollectedCoinAt;
    public List<LeagueTableRowResource> rankings = [];

    public static void Find(Component host, int x, int y, Action<SeasonResource> success, Action<APIError>? failure)
    {
        Query<SeasonResourceWrapper, SeasonResource>(
            () => GenerateGetRequest(PathAt(x, y)), host, Locate, success, failure, bounds: SeasonBounds);

        SeasonResource? Locate(SeasonResourceWrapper answer)
        {
            answer.season?.x = x;
            answer.season?.y = y;
            return answer.season;
        }
    }

    public static void FindAllForPlayer(Component host, Action<List<SeasonResource>> success, Action<APIError>? failure) =>
        Query<SeasonResourceCollection, List<SeasonResource>>(
            () => Authorized(GenerateGetRequest("/player/seasons")),
            host,
            PlayerSeasonsOf,
            success,
            failure,
            bulky: true,
            bounds: PlayerSeasonBounds);

    /// <summary>
    /// The player's battles as castles, in the order of the list. A long list of won battles is made into castles off the game's
    /// thread, with the reading of the answer.
    /// </summary>
    public static void FindCastlesForPlayer(Component host, Action<List<CastleModel>> success, Action<APIError>? failure) =>
        Query<SeasonResourceCollection, List<CastleModel>>(
            () => Authorized(GenerateGetRequest("/player/seasons")),
            host,
            answer => PlayerSeasonsOf(answer)?.ConvertAll(season => season.ToCastleModel(currentPlayerCompeting: true)),
            success,
            failure,
            bulky: true,
            bounds: PlayerSeasonBounds);

    /// <exception cref="JsonException">More battles are under way than a player can fight.</exception>
    private static List<SeasonResource>? PlayerSeasonsOf(SeasonResourceCollection answer)
    {
        long now = WallClock.UtcNow.ToUnixTimeSeconds();
        if (answer.seasons?.Count(season => Math.Max(season.endTimestamp, season.terminationTimestamp) > now) > MAX_BATTLES_UNDER_WAY)
        {
            throw new JsonException($"More than {MAX_BATTLES_UNDER_WAY} of the player's battles are under way.");
        }

        return answer.seasons;
    }

    private static readonly JsonBounds SeasonBounds =
        AnswerBounds.WithMaxItems(nameof(LeagueTableRowResource.soldiers), MAX_ARMY_SOLDIERS);

    /// <summary>A player's won battles only grow in number, so their list is bounded by what it holds in all, not by its length.</summary>
    private static readonly JsonBounds PlayerSeasonBounds =
        SeasonBounds.WithMaxItems(nameof(SeasonResourceCollection.seasons), long.MaxValue) with
        {
            MaxObjects = MAX_PLAYER_SEASON_OBJECTS,
            MaxElements = MAX_PLAYER_SEASON_VALUES,
        };

    /// <summary>A visit that is posted again under the same <paramref name="visitId"/> counts once, even if an answer gets lost.</summary>
    public static void Capture(Component host, int x, int y, Action? success, Action<APIError>? failure, string? visitId = null)
    {
        HandleRequest(Build, host, success, failure);

        WebRequest Build()
        {
            var request = Authorized(GeneratePostRequest(Invariant($"/2.22/castle/{x}/{y}/captures"), "{}"));
            if (visitId is not null)
            {
                request.SetHeader("Idempotency-Key", visitId);
            }

            return request;
        }
    }

    public static void ClaimReward(Component host, int x, int y, long startTimestamp, Action? success, Action<APIError>? failure) =>
        Post(PathAt(x, y) + "/claim", JsonBody(("startTimestamp", startTimestamp)), host, success, failure);

    public static void ClaimCoin(Component host, int x, int y, Action? success, Action<APIError>? failure) =>
        Post(PathAt(x, y) + "/claim/coins", "{ }", host, success, failure);

    public static CastleAttacksModel LeagueTableRowToCastleAttack(LeagueTableRowResource row) => new()
    {
        username = row.username,
        banner = row.ToBannerModel(),
        warriors = row.soldiers.ConvertAll(WarriorState.GetWarriorRankFromEraId),
    };

    public CastleModel ToCastleModel(bool currentPlayerCompeting)
    {
        // Among equals, the first row leads.
        var leader = rankings.MaxBy(row => row.capturePoints);
        return new CastleModel
        {
            id = CastleModel.IdAt(x, y),
            x = x,
            y = y,
            name = CastleModel.GenerateName(x, y),
            ownerName = leader?.username,
            currentPlayerCompeting = currentPlayerCompeting,
            banner = leader?.ToBannerModel() ?? new BannerModel(),
            season = new CastleSeasonModel
            {
                attacks = rankings.ConvertAll(LeagueTableRowToCastleAttack),
                startDate = startTimestamp,
                endDate = endTimestamp,
                endCooldownDate = terminationTimestamp,
                lastCollectedCoinAt = lastCollectedCoinAt,
                prizeClaimed = prizeClaimed,
            },
        };
    }

    private static string PathAt(int x, int y) => Invariant($"/season/{x}/{y}");

    private static void Post(string path, string body, Component host, Action? success, Action<APIError>? failure) =>
        HandleRequest(() => Authorized(GeneratePostRequest(path, body)), host, success, failure);
}
