namespace Vostrel.Game.Server.Contests;

/// <summary>A castle as the map shows it: where it stands, who owns it, and the dates of its latest season.</summary>
public sealed class CastleResource : Resource
{
    public sealed class CastleResourceCollection
    {
        public List<CastleResource>? castles;
    }

    public sealed class CastleResourceWrapper
    {
        public CastleResource? castle;
    }

    public int x;
    public int y;
    public string ownerUsername = "";
    public string ownerBannerColour = "";
    public string ownerBannerSigil = "";
    public string ownerBannerShape = "";
    public string ownerBannerSigilColour = "";
    public string ownerBannerShapeColour = "";
    public bool ownerIsSubscribed;
    public long lastCaptureTimestamp;
    public long latestSeasonStartTimestamp;
    public long latestSeasonEndTimestamp;
    public long latestSeasonTerminationTimestamp;
    public bool isPrizeClaimed;

    /// <summary>The castles of a box. The map asks again for a tile whose castles failed, so while they rest this fails at once.</summary>
    public static void FindAllWithinBounds(
        int minX, int maxX, int minY, int maxY, Component host, Action<List<CastleResource>> success, Action<APIError>? failure) =>
        Find(minX, maxX, minY, maxY, host, success, failure, awaited: false);

    /// <summary>Fetches the castles in the bounding box of a run's path. Without a path it answers at once.</summary>
    public static void FindAllWithinRun(
        IReadOnlyCollection<RunHexModel>? path, Component host, Action<List<CastleModel>> success, Action<APIError>? failure)
    {
        if (path == null || path.Count == 0)
        {
            success([]);
            return;
        }

        // The end of the run waits on them, and nothing asks again: they go even while the map's castles rest.
        Find(
            path.Min(hex => hex.x),
            path.Max(hex => hex.x),
            path.Min(hex => hex.y),
            path.Max(hex => hex.y),
            host,
            castles => success(castles.ConvertAll(castle => castle.ToCastleModel())),
            failure,
            awaited: true);
    }

    /// <param name="awaited">The player waits on the answer, which then goes whatever the others of its kind met.</param>
    private static void Find(
        int minX,
        int maxX,
        int minY,
        int maxY,
        Component host,
        Action<List<CastleResource>> success,
        Action<APIError>? failure,
        bool awaited)
    {
        string path = "/castles" + BoundsQuery(minX, maxX, minY, maxY);
        Query<CastleResourceCollection, List<CastleResource>>(
            () => GenerateGetRequest(path),
            host,
            answer => answer.castles,
            success,
            failure,
            bounds: AnswerBounds.WithMaxItems(nameof(CastleResourceCollection.castles), HexResource.HexesWithin(minX, maxX, minY, maxY)),
            paced: !awaited,
            failsWhilePaused: true);
    }

    public CastleModel ToCastleModel() => new()
    {
        id = CastleModel.IdAt(x, y),
        x = x,
        y = y,
        name = CastleModel.GenerateName(x, y),
        ownerName = ownerUsername,
        isOwnerPro = ownerIsSubscribed,
        lastCaptureDate = lastCaptureTimestamp,
        banner = new BannerModel
        {
            bannerColorId = ownerBannerColour,
            sigilId = ownerBannerSigil,
            bannerShapeId = ownerBannerShape,
            bannerSigilColorId = ownerBannerSigilColour,
            bannerShapeColorId = ownerBannerShapeColour,
        },
        season = new CastleSeasonModel
        {
            startDate = latestSeasonStartTimestamp,
            endDate = latestSeasonEndTimestamp,
            endCooldownDate = latestSeasonTerminationTimestamp,
            prizeClaimed = isPrizeClaimed,
        },
    };
}
