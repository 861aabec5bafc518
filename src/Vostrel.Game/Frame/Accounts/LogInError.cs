namespace Vostrel.Game.Frame.Accounts;

/// <summary>How a login ended.</summary>
public enum LogInError
{
    NONE = 0,
    INVALID_LOGIN = 1,
    UNKNOWN_ERROR = 2,
}
