/*
 * Fetches and uploads a player's upgrades as one list, wrapped in an envelope both ways, with
 * requests that go through Authorized.
 */
namespace Vostrel.Game.Server.Accounts;

/// <summary>An upgrade of the old economy.</summary>
public sealed class UpgradeResource : Resource
{
    public sealed class UpgradeResourceCollection
    {
        public List<UpgradeResource>? upgrades;
    }

    private const string PATH = "/player/upgrades";

    public string type = "";

    /// <summary>
    /// The selector takes the list out of the envelope; it gives null when the answer has no
    /// upgrades member, as the field has no initial list.
    /// </summary>
    public static void Find(Component host, Action<List<UpgradeResource>> success, Action<APIError>? failure) =>
        Query<UpgradeResourceCollection, List<UpgradeResource>>(
            () => Authorized(GenerateGetRequest(PATH)), host, answer => answer.upgrades, success, failure);

    public static void SaveAll(List<UpgradeResource> records, Component host, Action? success, Action<APIError>? failure)
    {
        string body = Json.Write(new UpgradeResourceCollection { upgrades = records });
        HandleRequest(() => Authorized(GeneratePutRequest(PATH, body)), host, success, failure);
    }
}
