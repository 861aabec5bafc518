/*
 * Fetches and stores the player's resource amounts as one list at a single path, leaving sending,
 * waiting and token renewal to the inherited Query and HandleRequest.
 */
namespace Vostrel.Game.Server.Holdings;

/// <summary>How much of one resource the player holds.</summary>
public sealed class ItemResource : AccountResourceBase
{
    private const string PATH = "/items";

    /// <summary>The value of a resource type.</summary>
    public int type;

    public int quantity;

    public static void Find(Component host, Action<List<ItemResource>> success, Action<APIError>? failure) =>
        Query<ItemCollectionResource, List<ItemResource>>(
            () => Authorized(GenerateGetRequest(PATH)), host, answer => answer.items, success, failure);

    public static void Save(Component host, List<ItemResource> items, Action? success, Action<APIError>? failure)
    {
        // Written once, outside the lambda, so a replay after a token renewal sends the amounts as
        // they were at this call.
        string body = Json.Write(new ItemCollectionResource { items = items });
        HandleRequest(() => Authorized(GeneratePutRequest(PATH, body)), host, success, failure);
    }
}
