using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Accounts;

/// <summary>Access and refresh tokens, stored as hashes.</summary>
internal sealed class SessionStore(Database database, TimeProvider clock)
{
    private const int AccessTokenLifetime = UnixTime.Hour;

    public string IssueRefreshToken(long player)
    {
        var token = Tokens.Create();
        database.Execute("INSERT INTO refresh_tokens VALUES (?1, ?2)", Tokens.Hash(token), player);
        return token;
    }

    /// <summary>Earlier access tokens stay good: a game renews once for each request that met the expired one.</summary>
    public string IssueAccessToken(string refreshToken)
    {
        var token = Tokens.Create();
        var issued = database.Execute(
            "INSERT INTO access_tokens SELECT ?1, player, ?2 FROM refresh_tokens WHERE hash = ?3",
            Tokens.Hash(token), clock.Seconds() + AccessTokenLifetime, Tokens.Hash(refreshToken));
        return issued > 0 ? token : throw ApiException.NotAuthorized("The refresh token is not known.");
    }

    /// <summary>The token's player. Expired tokens are kept, since a game logs out on an unknown one but renews an old one.</summary>
    public long Authenticate(string accessToken)
    {
        var found = database.Query(
            "SELECT player, expires_at FROM access_tokens WHERE hash = ?1",
            row => (Player: row.GetInt64(0), ExpiresAt: row.GetInt64(1)),
            Tokens.Hash(accessToken));
        if (found is not [var session])
        {
            throw ApiException.NotAuthorized("The access token is missing or not known.");
        }

        return clock.Seconds() < session.ExpiresAt
            ? session.Player
            : throw new ApiException(
                StatusCodes.Status401Unauthorized, "Authentication.AccessTokenExpired", "Renew the access token.");
    }

    public void RevokeAll(long player) =>
        database.Execute("DELETE FROM access_tokens WHERE player = ?1; DELETE FROM refresh_tokens WHERE player = ?1", player);
}
