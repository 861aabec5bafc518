/*
 * Presents one battle together with a row for each army, built from the same ranked list that
 * Armies returns. The order of that list becomes the ranking, so it must arrive sorted.
 */
using Vostrel.LocalServer.Accounts;

namespace Vostrel.LocalServer.Castles;

/// <summary>A battle with its ranking, the leader first. Without a battle the times are zero.</summary>
internal sealed class SeasonRecord(Hex castle, Battle? battle, List<Army> armies)
{
    public int X => castle.X;
    public int Y => castle.Y;
    public long StartTimestamp => battle?.StartedAt ?? 0;
    public long EndTimestamp => battle?.EndsAt ?? 0;
    public long TerminationTimestamp => battle?.CoolsDownAt ?? 0;
    public bool PrizeClaimed => battle?.PrizeClaimed ?? false;
    /// <summary>
    /// Equals the start time until coins are first collected, because a new Battle begins with that
    /// value.
    /// </summary>
    public long LastCollectedCoinAt => battle?.CoinsCollectedAt ?? 0;
    public IEnumerable<Row> Rankings => armies.Select((army, index) => new Row(army, index));

    public sealed record Row : Banner
    {
        public Row(Army army, int index)
            : base(army.Commander)
        {
            Username = army.Commander.Username;
            // A stone-age and an iron-age soldier make 10 + 12 = 22 points.
            CapturePoints = army.Strength;
            Soldiers = army.Soldiers.ConvertAll(soldier => soldier.Era);
            // Counted from zero, so the leader has 0.
            RankingIndex = index;
        }

        public string Username { get; }
        public int CapturePoints { get; }
        public List<string> Soldiers { get; }
        public int RankingIndex { get; }
    }
}
