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

    public override string ToString() => $"{type} (status {status})";
}
