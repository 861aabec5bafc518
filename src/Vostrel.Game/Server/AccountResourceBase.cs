/*
 * Hides the static request helpers of Resource with ones that put the account base path in front.
 * Paths are joined without a separator, so each needs its own leading slash.
 */
namespace Vostrel.Game.Server;

/// <summary>Base of the records and endpoints on the game server's account base path.</summary>
public abstract class AccountResourceBase : Resource
{
    /// <summary>
    /// Worked out on each read, so a change of the current server settings applies from the next
    /// request.
    /// </summary>
    public static new string BASE_URL => ServerSettings.Current.Origin + (Consts.DEBUG ? "/account.dev" : "/account.api");

    public static new WebRequest GenerateGetRequest(string path) => Generate("GET", BASE_URL + path);

    public static new WebRequest GeneratePostRequest(string path, string data) => Generate("POST", BASE_URL + path, data);

    public static new WebRequest GeneratePutRequest(string path, string data) => Generate("PUT", BASE_URL + path, data);

    public static new WebRequest GenerateDeleteRequest(string path) => Generate("DELETE", BASE_URL + path);
}
