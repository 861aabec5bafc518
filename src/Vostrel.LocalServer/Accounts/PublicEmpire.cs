namespace Vostrel.LocalServer.Accounts;

/// <summary>All that one player may learn about another.</summary>
internal sealed record PublicEmpire : Banner
{
    public PublicEmpire(Profile profile, List<EmpireHex> hexes)
        : base(profile)
    {
        Username = profile.Username;
        Era = profile.Era;
        IsPrivate = profile.IsPrivate;

        // Capture points show where somebody goes most often.
        PlayerHexes = profile.IsPrivate ? hexes.ConvertAll(hex => hex with { CapturePoints = 1 }) : hexes;
    }

    public string Username { get; }
    public string Era { get; }
    public bool IsPrivate { get; }

    /// <summary>Never set: subscriptions are between the game and the store, and do not reach this server.</summary>
    public bool IsPro { get; }

    public List<EmpireHex> PlayerHexes { get; }
}
