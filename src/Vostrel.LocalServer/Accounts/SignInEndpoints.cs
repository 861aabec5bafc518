using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Accounts;

/// <summary>Sign-up, the name check, login and the renewal of access tokens.</summary>
internal sealed class SignInEndpoints(Database database, PlayerStore players, SessionStore sessions, Passwords passwords)
{
    private readonly string storeId = database.Text("SELECT id FROM store") ?? throw new InvalidDataException("The store has no id.");

    public void Map(Api api)
    {
        api.ForClient("POST /players", call => SignUp(call.Body<SignUpRequest>()));
        api.ForClient("GET /player-username/{name}", call =>
            players.IsNameTaken(call.RouteText("name")) ? Api.Done : throw ApiException.NotFound("Nobody has that name."));
        api.ForClient("POST /sessions", call => call.Body<SessionRequest>() switch
        {
            { RefreshToken: { } refreshToken } => Renew(refreshToken),
            { Email: { } email, Password: { } password } => LogIn(email, password),
            _ => throw ApiException.BadRequest("Send an e-mail address and a password, or a refresh token."),
        });
    }

    private object SignUp(SignUpRequest request)
    {
        Passwords.RequireStrong(request.Password);
        players.Create(new Profile { Email = request.Email, Username = request.Username }, passwords.Hash(request.Password));
        return Api.Done;
    }

    private object LogIn(string email, string password)
    {
        // An unknown address is checked as long as a wrong password, or the time of the answer would tell which it was.
        var found = players.FindByEmail(email);
        var hash = found is { } known ? players.GetPasswordHash(known) : null;
        if (!passwords.Matches(hash, password) || found is not { } player)
        {
            throw WrongLogin();
        }

        // The password may have been reset while it was being checked.
        return database.Atomically(() =>
            players.GetPasswordHash(player) == hash ? Open(player) : throw WrongLogin());
    }

    /// <summary>
    /// The answer names the account, which no spelling of its e-mail address does for certain, and the store, since another
    /// store, or this one begun anew, gives the same ids to others.
    /// </summary>
    private object Open(long player)
    {
        var refreshToken = sessions.IssueRefreshToken(player);
        return new { accessToken = sessions.IssueAccessToken(refreshToken), refreshToken, accountId = player, storeId };
    }

    /// <summary>Names the account and the store as a login does, for a session kept by a game that was not told them then.</summary>
    private object Renew(string refreshToken)
    {
        var accessToken = sessions.IssueAccessToken(refreshToken);
        return new { accessToken, refreshToken, accountId = sessions.Authenticate(accessToken), storeId };
    }

    private static ApiException WrongLogin() => ApiException.NotAuthorized("The e-mail address or the password is wrong.");

    private sealed record SignUpRequest(string Email, string Username, string Password);

    private sealed record SessionRequest(string? Email = null, string? Password = null, string? RefreshToken = null);
}
