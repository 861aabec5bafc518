using Vostrel.LocalServer.Accounts;

namespace Vostrel.LocalServer.Castles;

/// <summary>One contender's soldiers in a battle, in the order of their arrival.</summary>
internal sealed record Army(List<Soldier> Soldiers)
{
    public long? Player => Soldiers[0].Player;

    public Profile Commander => Soldiers[0].Commander;

    public int Strength => Soldiers.Sum(soldier => soldier.Strength);

    /// <summary>The strongest first. Matching the leader is not enough: whoever reached a strength first stays ahead.</summary>
    public static List<Army> Ranked(IEnumerable<Soldier> soldiers) =>
    [
        .. soldiers
            .OrderBy(soldier => soldier.PlacedAt)
            .Index()
            .GroupBy(arrival => arrival.Item.Commander.Username)
            .OrderBy(arrivals => arrivals.Last().Index)
            .Select(arrivals => new Army([.. arrivals.Select(arrival => arrival.Item)]))
            .OrderByDescending(army => army.Strength),
    ];
}
