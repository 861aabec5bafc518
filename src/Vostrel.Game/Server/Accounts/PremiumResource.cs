/*
 * Fetches and uploads the items bought for gems, as one list at one path, with requests that go
 * through Authorized.
 */
namespace Vostrel.Game.Server.Accounts;

/// <summary>An item that the player bought for gems.</summary>
public sealed class PremiumResource : Resource
{
    public sealed class PremiumResourceCollection
    {
        /// <summary>
        /// The field's name is also the JSON member's name in both directions, so renaming it
        /// changes what SaveAll sends and what Find can read.
        /// </summary>
        public List<PremiumResource>? premiums;
    }

    private const string PATH = "/player/premiums";

    public string type = "";

    public static void Find(Component host, Action<List<PremiumResource>> success, Action<APIError>? failure) =>
        Query<PremiumResourceCollection, List<PremiumResource>>(
            () => Authorized(GenerateGetRequest(PATH)), host, answer => answer.premiums, success, failure);

    public static void SaveAll(List<PremiumResource> records, Component host, Action? success, Action<APIError>? failure)
    {
        string body = Json.Write(new PremiumResourceCollection { premiums = records });
        HandleRequest(() => Authorized(GeneratePutRequest(PATH, body)), host, success, failure);
    }
}
