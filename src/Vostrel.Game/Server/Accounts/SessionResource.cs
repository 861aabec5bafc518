using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vostrel.Game.Server.Accounts;

/// <summary>The tokens of a logged-in player, the app's one current session, and logging in.</summary>
public sealed class SessionResource : Resource
{
    private const string PATH = "/sessions";

    /// <summary>Our server names its store with 32 hexadecimal digits. Another may use a longer name, but an id is short.</summary>
    private const int MAX_STORE_ID_LENGTH = 64;

    /// <summary>Account ids are a store's row numbers, counted from 1; no store has more players than this.</summary>
    private const long MAX_ACCOUNT_ID = int.MaxValue;

    private static SessionResource? session;

    [StoredSecret]
    public string? accessToken;

    [StoredSecret]
    public string? refreshToken;

    /// <summary>The server's id of the account that logged in; 0 in a session kept by a version that was not told it.</summary>
    public long accountId;

    /// <summary>
    /// The server's name for the store that holds the account: every store counts its ids from 1, so an id alone may be
    /// another player's elsewhere. Empty in a session kept by a version that was not told it.
    /// </summary>
    public string? storeId;

    /// <summary>
    /// The server that issued the session (<see cref="ServerSettings.SessionServer"/>), the only one that is ever sent its
    /// tokens. Null in a session kept by a version that did not record it. Kept on the device alone: no answer sets it.
    /// </summary>
    [JsonIgnore]
    public string? server;

    /// <summary>The address that logged in, which the server took with the password. Null in a session kept by an earlier version.</summary>
    [JsonIgnore]
    public string? email;

    public static string token => GetSession().accessToken ?? "";

    public static bool LoggedIn() => token.Length > 0;

    public static SessionResource GetSession() => session ??= new SessionResource();

    public static void SetSession(SessionResource? newSession) => session = newSession ?? new SessionResource();

    /// <summary>Whether the store and the account are named as a server names them, if at all.</summary>
    public static bool HasPlausibleIds(SessionResource record)
    {
        bool storeIdFits = record.storeId is not { } name
            || (name.Length <= MAX_STORE_ID_LENGTH && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'));
        return storeIdFits && record.accountId is >= 0 and <= MAX_ACCOUNT_ID;
    }

    /// <summary>Forgets the session. The server is not told.</summary>
    public static void Logout() => SetSession(null);

    /// <summary>
    /// Forgets the tokens of a session that the server refused, but not whose it was: the progress on the device is still
    /// that account's, and a login as it takes it up again.
    /// </summary>
    public static void Drop()
    {
        var dropped = GetSession();
        SetSession(new SessionResource { server = dropped.server, storeId = dropped.storeId, accountId = dropped.accountId, email = dropped.email });
    }

    public static void Login(string email, string password, Component host, Action? success, Action<APIError>? failure)
    {
        string body = JsonBody(("email", email), ("password", password));
        HandleRequest(() => GeneratePostRequest(PATH, body), host, success, failure, request =>
        {
            var answer = ReadSession(request);
            (answer.server, answer.email) = (ServerSettings.Current.SessionServer, email);
            session = string.IsNullOrEmpty(answer.accessToken) ? throw new JsonException("The answer has no token.") : answer;
        },
        paced: false);
    }

    /// <summary>Replaces the access token of the current session; its refresh token stays.</summary>
    public static void RefreshAccessToken(Component host, Action? success, Action<APIError>? failure)
    {
        var renewed = GetSession();
        string body = JsonBody(("refreshToken", renewed.refreshToken));
        var call = new ServerCall(() => GeneratePostRequest(PATH, body), host, Finish, failure, TakeToken) { MayRenew = false };
        call.Send();

        void TakeToken(WebRequest request)
        {
            var answer = ReadSession(request);
            renewed.accessToken = answer.accessToken;

            // Only the store that issued the refresh token takes it, so the answer names the session's own.
            if (string.IsNullOrEmpty(renewed.storeId) && !string.IsNullOrEmpty(answer.storeId) && answer.accountId > 0)
            {
                (renewed.storeId, renewed.accountId) = (answer.storeId, answer.accountId);
            }
        }

        // The player may have logged out, or in as someone else, while the answer was on its way.
        void Finish()
        {
            if (renewed == session)
            {
                success?.Invoke();
            }
            else
            {
                failure?.Invoke(new APIError());
            }
        }
    }

    /// <summary>
    /// Has a session that a version without store names kept learn its store, by a renewal. Ends once the server has answered,
    /// or has not within <paramref name="patience"/> seconds: a player without a connection must still be able to log out.
    /// </summary>
    public static IEnumerator LearnStore(Component host, float patience)
    {
        if (!LoggedIn() || !string.IsNullOrEmpty(GetSession().storeId))
        {
            yield break;
        }

        var answered = false;
        var deadline = GameTime.Now + patience;
        RefreshAccessToken(host, () => answered = true, _ => answered = true);
        yield return Wait.Until(() => answered || GameTime.Now > deadline);
    }

    private static SessionResource ReadSession(WebRequest request)
    {
        var answer = ReadAnswer<SessionResource>(request) ?? throw new JsonException("The answer is empty.");
        return HasPlausibleIds(answer)
            ? answer
            : throw new JsonException("The answer names the account or its store by an id that no server gives.");
    }
}
