namespace Vostrel.Game.Frame.Accounts;

/// <summary>How a sign-up, or the check of a name, ended.</summary>
public enum SignUpError
{
    NONE = 0,
    USERNAME_DUPLICATE = 1,
    INCORRECT_USERNAME_LENGTH = 2,
    INCORRECT_USERNAME_FORMAT = 3,
    INVALID_LOGIN = 4,
    PASSWORD_TOO_SHORT = 5,
    LOGIN_FAILED = 6,
    UNKNOWN_ERROR = 7,
    MALFORMED_EMAIL = 8,
}
