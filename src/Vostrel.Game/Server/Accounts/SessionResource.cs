using System.Text.Json;

namespace Vostrel.Game.Server.Accounts;

/// <summary>The tokens of a logged-in player, the app's one current session, and logging in.</summary>
public sealed class SessionResource : Resource
{
    private const string PATH = "/sessions";

    private static SessionResource? session;

    [StoredSecret]
    public string? accessToken;

    [StoredSecret]
    public string? refreshToken;

    /// <summary>The server's id of the account that logged in; 0 in a session kept by a version that was not told it.</summary>
    public long accountId;

    public static string token => GetSession().accessToken ?? "";

    public static bool LoggedIn() => token.Length > 0;

    public static SessionResource GetSession() => session ??= new SessionResource();

    public static void SetSession(SessionResource? newSession) => session = newSession ?? new SessionResource();

    /// <summary>Forgets the session. The server is not told.</summary>
    public static void Logout() => SetSession(null);

    public static void Login(string email, string password, Component host, Action? success, Action<APIError>? failure)
    {
        string body = JsonBody(("email", email), ("password", password));
        HandleRequest(() => GeneratePostRequest(PATH, body), host, success, failure, request =>
        {
            var answer = ReadSession(request);
            session = string.IsNullOrEmpty(answer.accessToken) ? throw new JsonException("The answer has no token.") : answer;
        });
    }

    /// <summary>Replaces the access token of the current session; its refresh token stays.</summary>
    public static void RefreshAccessToken(Component host, Action? success, Action<APIError>? failure)
    {
        var renewed = GetSession();
        string body = JsonBody(("refreshToken", renewed.refreshToken));
        var call = new ServerCall(() => GeneratePostRequest(PATH, body), host, Finish, failure, TakeToken) { MayRenew = false };
        call.Send();

        void TakeToken(WebRequest request) => renewed.accessToken = ReadSession(request).accessToken;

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

    private static SessionResource ReadSession(WebRequest request) =>
        ReadAnswer<SessionResource>(request) ?? throw new JsonException("The answer is empty.");
}
