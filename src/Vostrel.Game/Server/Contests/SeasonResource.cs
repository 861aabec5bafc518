namespace Vostrel.Game.Server.Contests;

/// <summary>One castle's season with its ranking, and the player's moves in it.</summary>
public sealed class SeasonResource : Resource
{
    /// <summary>
    /// The most battles that a player's list may hold. A player fights in a handful of castles at a time, and keeps an old
    /// battle only while its prize waits; a longer list is refused, and the castles stay as the last sync left them.
    /// </summary>
    public const int MAX_PLAYER_SEASONS = 1_000;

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
        Query<SeasonResourceWrapper, SeasonResource>(() => GenerateGetRequest(PathAt(x, y)), host, Locate, success, failure);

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
            answer => answer.seasons,
            success,
            failure,
            bounds: PlayerSeasonBounds);

    /// <summary>A player's battles are few, and so are their armies together; a full list of full battles is no honest one.</summary>
    private static readonly JsonBounds PlayerSeasonBounds =
        AnswerBounds.WithMaxItems(nameof(SeasonResourceCollection.seasons), MAX_PLAYER_SEASONS) with { MaxObjects = 1_000_000 };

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
