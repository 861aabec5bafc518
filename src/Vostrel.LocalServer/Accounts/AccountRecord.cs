using System.Diagnostics.CodeAnalysis;
using Vostrel.LocalServer.Runs;

namespace Vostrel.LocalServer.Accounts;

/// <summary>An account as its owner is shown it. The fixed values belong to an economy that the game no longer has.</summary>
internal sealed record AccountRecord : Profile
{
    [SetsRequiredMembers]
    public AccountRecord(Profile profile)
        : base(profile)
    {
    }

    public string Science { get; } = "0";
    public string Coins { get; } = "0";
    public string LifetimeCoins { get; } = "0";
    public int GlobalCoinMultiplier { get; } = 1;
    public int Hearts { get; }
    public long LastHeartAt { get; }
    public long LastUpdatedAt { get; }
    public long ServerSyncTimestamp { get; init; }
    public string StravaAccessToken { get; init; } = "";
    public int CastlesVisited { get; init; }
    public List<District> Districts { get; init; } = [];
    public List<Tag> Upgrades { get; init; } = [];
    public List<EmpireHex> PlayerHexes { get; init; } = [];
    public List<Tag> TutorialFlags { get; init; } = [];
    public List<Flag> Flags { get; init; } = [];
    public List<Tag> Premiums { get; init; } = [];
    public List<Run> Runs { get; init; } = [];
    public List<Achievement> Achievements { get; init; } = [];
}
