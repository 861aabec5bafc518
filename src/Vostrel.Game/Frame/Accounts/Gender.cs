namespace Vostrel.Game.Frame.Accounts;

/// <summary>Decides the ruler's title. Stored and sent as its number.</summary>
public enum Gender
{
    NONE = 0,
    FEMALE = 1,
    MALE = 2,
    OTHER = 3,
}
