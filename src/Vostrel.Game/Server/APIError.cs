namespace Vostrel.Game.Server;

/// <summary>Why a request failed, as the game server tells it. Status 0 means that it told nothing.</summary>
public sealed class APIError
{
    public enum Type
    {
        UsernameTaken,
        AuthenticationNotAuthorized,
        AuthenticationAccessTokenExpired,
        AuthenticationInvalidPassword,
        AuthenticationUserAlreadyExists,
        ClientOutOfDate,
        ServerError,
    }

    public int status;
    public string error = "";
    public string message = "";

    /// <summary>How long the server asked to be left alone, when it did; never a wire member.</summary>
    public TimeSpan? RetryAfter { get; set; }

    public Type type => error switch
    {
        "UsernameTaken" => Type.UsernameTaken,
        "Authentication.NotAuthorized" => Type.AuthenticationNotAuthorized,
        "Authentication.AccessTokenExpired" => Type.AuthenticationAccessTokenExpired,
        "Authentication.InvalidPassword" => Type.AuthenticationInvalidPassword,
        "Authentication.UserAlreadyExists" => Type.AuthenticationUserAlreadyExists,
        "ClientOutOfDate" => Type.ClientOutOfDate,
        _ => Type.ServerError,
    };

    /// <summary>
    /// The server will never take the request as it stands: a 4xx, but not for a login, a timeout or a rate, nor one that
    /// says the game's own setting is wrong (no such address, or a client token that the server does not know), which is
    /// mended without the request changing.
    /// </summary>
    public bool refusedForGood =>
        status is >= 400 and < 500 and not (401 or 404 or 408 or 429) && !(status == 403 && error == CLIENT_NOT_AUTHORIZED);

    private const string CLIENT_NOT_AUTHORIZED = "ClientNotAuthorized";

    public override string ToString() => $"{type} (status {status})";
}
