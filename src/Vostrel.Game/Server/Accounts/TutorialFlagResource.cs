/*
 * Fetches and uploads a player's tutorial flags as one list; PlayerResource.Save calls SaveAll
 * once its own record has been accepted.
 */
namespace Vostrel.Game.Server.Accounts;

/// <summary>A tutorial flag, as decimal text.</summary>
public sealed class TutorialFlagResource : Resource
{
    public sealed class TutorialFlagResourceCollection
    {
        public List<TutorialFlagResource>? tutorialFlags;
    }

    private const string PATH = "/player/tutorial-flags";

    public string type = "";

    public static void Find(Component host, Action<List<TutorialFlagResource>> success, Action<APIError>? failure) =>
        Query<TutorialFlagResourceCollection, List<TutorialFlagResource>>(
            () => Authorized(GenerateGetRequest(PATH)), host, answer => answer.tutorialFlags, success, failure);

    public static void SaveAll(List<TutorialFlagResource> records, Component host, Action? success, Action<APIError>? failure)
    {
        // The whole list goes in a single body, and an empty list is sent too, since nothing here
        // checks for one before the request.
        string body = Json.Write(new TutorialFlagResourceCollection { tutorialFlags = records });
        HandleRequest(() => Authorized(GeneratePutRequest(PATH, body)), host, success, failure);
    }
}
