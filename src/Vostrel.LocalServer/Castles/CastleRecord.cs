/*
 * Flattens a castle, its latest battle and the ranked armies into the values sent for the map. The
 * armies must come ranked, since the first one supplies the owner.
 */
using Vostrel.LocalServer.Accounts;

namespace Vostrel.LocalServer.Castles;

/// <summary>A castle as the map shows it. One that has never been fought over has empty texts and zero times.</summary>
internal sealed class CastleRecord(Hex castle, Battle? battle, List<Army> armies)
{
    /// <summary>
    /// Null when there are no armies, which turns the owner's texts below into empty ones.
    /// </summary>
    private readonly Profile? owner = armies.FirstOrDefault()?.Commander;

    public int X => castle.X;
    public int Y => castle.Y;
    public string OwnerUsername => owner?.Username ?? "";
    public string OwnerBannerColour => owner?.BannerColour ?? "";
    public string OwnerBannerSigil => owner?.BannerSigil ?? "";
    public string OwnerBannerShape => owner?.BannerShape ?? "";
    public string OwnerBannerSigilColour => owner?.BannerSigilColour ?? "";
    public string OwnerBannerShapeColour => owner?.BannerShapeColour ?? "";

    /// <inheritdoc cref="PublicEmpire.IsPro"/>
    public bool OwnerIsSubscribed { get; }

    /// <summary>
    /// Soldiers are in order of arrival, so the last of each army is its newest. The cast to a
    /// nullable makes Max give null for no armies instead of throwing.
    /// </summary>
    public long LastCaptureTimestamp => armies.Max(army => (long?)army.Soldiers[^1].PlacedAt) ?? 0;
    public long LatestSeasonStartTimestamp => battle?.StartedAt ?? 0;
    public long LatestSeasonEndTimestamp => battle?.EndsAt ?? 0;
    public long LatestSeasonTerminationTimestamp => battle?.CoolsDownAt ?? 0;
    public bool IsPrizeClaimed => battle?.PrizeClaimed ?? false;
}
