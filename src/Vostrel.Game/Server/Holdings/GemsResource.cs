namespace Vostrel.Game.Server.Holdings;

/// <summary>The gem balance on the server, which changes only by events. Every operation answers with the balance.</summary>
public sealed class GemsResource : AccountResourceBase
{
    public sealed class GemsResourceCollection
    {
        /// <summary>Nullable so that an answer without a balance is not taken for a balance of 0.</summary>
        public int? gems;
    }

    private const string PATH = "/player/gems";

    public static void GetGems(Component host, Action<int> success, Action<APIError>? failure) =>
        QueryBalance(() => GenerateGetRequest(PATH), host, success, failure);

    public static void GetAllGems(Component host, Action<int> success, Action<APIError>? failure) =>
        QueryBalance(() => GenerateGetRequest("/player/all_gems"), host, success, failure);

    /// <param name="eventId">The same each time this event is posted, so that it counts once even if an answer gets lost.</param>
    public static void RecordGemEvent(
        Component host, int gemAmount, string eventType, string eventId, Action<int> success, Action<APIError>? failure)
    {
        QueryBalance(Post, host, success, failure);

        WebRequest Post()
        {
            var request = GeneratePostRequest(PATH, JsonBody(("gemAmount", gemAmount), ("eventType", eventType)));
            request.SetHeader("Idempotency-Key", eventId);
            return request;
        }
    }

    private static void QueryBalance(CreateRequest builder, Component host, Action<int> success, Action<APIError>? failure) =>
        Query<GemsResourceCollection, GemsResourceCollection>(
            () => Authorized(builder()),
            host,
            // Below nothing too: the server takes every event, so one account that spends on two devices at once goes under.
            answer => answer.gems.HasValue ? answer : null,
            answer => success(answer.gems.GetValueOrDefault()),
            failure);
}
