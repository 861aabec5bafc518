/*
 * Fetches and uploads a player's districts at one path. Find takes the list out of the same
 * envelope that SaveAll wraps it in, and both requests go through Authorized.
 */
namespace Vostrel.Game.Server.Accounts;

/// <summary>A district of the old economy.</summary>
public sealed class DistrictResource : Resource
{
    public sealed class DistrictResourceCollection
    {
        public List<DistrictResource>? districts;
    }

    private const string PATH = "/player/districts";

    /// <summary>The rank, as decimal text.</summary>
    public string type = "";

    public int workers;
    public long lastLoopDate;
    public bool automated;

    public static void Find(Component host, Action<List<DistrictResource>> success, Action<APIError>? failure) =>
        Query<DistrictResourceCollection, List<DistrictResource>>(
            () => Authorized(GenerateGetRequest(PATH)), host, answer => answer.districts, success, failure);

    public static void SaveAll(List<DistrictResource> records, Component host, Action? success, Action<APIError>? failure)
    {
        // The text is written once, before the request is built, and the lambda captures only that
        // text, so records changed after this call do not alter what is sent.
        string body = Json.Write(new DistrictResourceCollection { districts = records });
        HandleRequest(() => Authorized(GeneratePutRequest(PATH, body)), host, success, failure);
    }
}
