/*
 * Carries an account to its owner in the answers of `AccountEndpoints`. `Basic` copies the stored
 * profile and sets the sync time, link mark and castle count; `Full` adds the lists to that
 * through `with`.
 */
using System.Diagnostics.CodeAnalysis;
using Vostrel.LocalServer.Runs;

namespace Vostrel.LocalServer.Accounts;

/// <summary>An account as its owner is shown it. The fixed values belong to an economy that the game no longer has.</summary>
internal sealed record AccountRecord : Profile
{
    /// <summary>
    /// The base copy constructor brings over any required members, which the compiler cannot see,
    /// so callers need not set them again.
    /// </summary>
    [SetsRequiredMembers]
    public AccountRecord(Profile profile)
        : base(profile)
    {
    }

    public string Science { get; } = "0";
    public string Coins { get; } = "0";
    public string LifetimeCoins { get; } = "0";
    public int GlobalCoinMultiplier { get; } = 1;
    /// <summary>
    /// With neither initializer nor setter, this stays 0.
    /// </summary>
    public int Hearts { get; }
    public long LastHeartAt { get; }
    public long LastUpdatedAt { get; }
    public long ServerSyncTimestamp { get; init; }
    public string StravaAccessToken { get; init; } = "";
    public int CastlesVisited { get; init; }
    /// <summary>
    /// The basic answer leaves this and the lists below empty, whatever is stored.
    /// </summary>
    public StoredList Districts { get; init; } = StoredList.Empty;
    public StoredList Upgrades { get; init; } = StoredList.Empty;
    public StoredList PlayerHexes { get; init; } = StoredList.Empty;
    public StoredList TutorialFlags { get; init; } = StoredList.Empty;
    public StoredList Flags { get; init; } = StoredList.Empty;
    public StoredList Premiums { get; init; } = StoredList.Empty;
    public List<Run> Runs { get; init; } = [];
    public StoredList Achievements { get; init; } = StoredList.Empty;
}
