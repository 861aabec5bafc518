namespace Vostrel.LocalServer.Accounts;

/// <summary>The single values of an account that the player's device owns.</summary>
internal record Profile : Banner
{
    public required string Email { get; init; }
    public required string Username { get; init; }
    public string Era { get; init; } = "stone-age";
    public int MinorGameVersion { get; init; }
    public int MajorGameVersion { get; init; }
    public bool UseImperial { get; init; }
    public bool IsPrivate { get; init; }
    public int Level { get; init; }
    public int Experience { get; init; }
    public int Gender { get; init; }
}
