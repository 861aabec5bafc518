namespace Vostrel.LocalServer.Geography;

/// <summary>
/// The streets of settlements. Every village site has a bent grid of its own, which spreads as far as the land is built up and
/// no other site is nearer. A town is so a patchwork of the districts that it has swallowed.
/// </summary>
internal sealed class Streets
{
    private const double DistrictReach = 1800;
    private const double CityReach = 4900;
    private const double ShoreMargin = 25;
    private const double BankMargin = 40;
    private const double BridgeChance = 0.2;

    private readonly Area area;
    private readonly Waters waters;
    private readonly List<Settlement> settlements;

    public Streets(Area area, Waters waters)
    {
        this.area = area;
        this.waters = waters;
        var surroundings = area.Grown(2 * DistrictReach + CityReach);
        settlements =
        [
            .. new[] { Rank.Town, Rank.City }.SelectMany(rank => Site.Near(rank, surroundings)).Select(Settlement.At),
        ];
    }

    /// <summary>Whether a spot lies within a town or a city.</summary>
    public bool IsUrban(Spot spot) => Remoteness(spot, null) < 0.9;

    public IEnumerable<Spot[]> All() => Site.Near(Rank.Village, area.Grown(DistrictReach))
        .Where(site => area.Grown(DistrictReach).Contains(site.Position))
        .SelectMany(District);

    /// <summary>0 in the middle of a settlement and 1 at its ragged edge.</summary>
    private double Remoteness(Spot spot, Settlement? village)
    {
        var least = village?.Remoteness(spot) ?? double.MaxValue;
        foreach (var settlement in settlements)
        {
            least = Math.Min(least, settlement.Remoteness(spot));
        }

        return least * (1 + 0.3 * Noise.At(spot, 700, 400));
    }

    // Grown outward from the middle, so that every street can be reached from it.
    private IEnumerable<Spot[]> District(Site site)
    {
        var village = Settlement.At(site);
        var neighbours = site.Cell.Surroundings().Select(cell => (site with { Cell = cell }).Position).ToArray();
        var rivers = waters.Rivers(Area.Around(village.Centre, DistrictReach)).ToArray();
        var dice = site.Cell.Roll(Dice.Topic.Streets);
        var along = Spot.Towards(dice.Between(0, Math.PI)) * dice.Between(120, 150);
        var across = along.Sideways * dice.Between(0.65, 0.8);
        var reached = new HashSet<Cell> { default };
        var done = new HashSet<Cell>();
        var frontier = new Queue<Cell>(reached);

        while (frontier.TryDequeue(out var corner))
        {
            done.Add(corner);
            var from = Position(corner.X, corner.Y);
            if (!IsOwn(from) || waters.IsOpenWater(from, ShoreMargin))
            {
                continue;
            }

            // Blocks are whole in the middle, and fray into lanes and dead ends further out.
            var remoteness = Remoteness(from, village);
            var chance = remoteness < 1 ? double.Lerp(0.95, 0.5, remoteness * remoteness) : 0;
            foreach (var next in corner.Sides().Where(side => !done.Contains(side)))
            {
                var to = Position(next.X, next.Y);
                if (dice.Chance(chance)
                    && !waters.IsOpenWater(to, ShoreMargin)
                    && (!MeetsRiver(from, to) || dice.Chance(BridgeChance)))
                {
                    yield return [from, to];
                    if (reached.Add(next))
                    {
                        frontier.Enqueue(next);
                    }
                }
            }
        }

        Spot Position(int x, int y)
        {
            var straight = village.Centre + along * x + across * y;
            return straight + Bend(straight) - Bend(village.Centre);
        }

        bool MeetsRiver(Spot from, Spot to) => rivers.Any(river => river.Covers((from + to) * 0.5, BankMargin));

        bool IsOwn(Spot spot)
        {
            var distance = spot.DistanceTo(village.Centre) + along.Length / 2;
            return distance < DistrictReach - 2 * along.Length && neighbours.All(other => other.DistanceTo(spot) > distance);
        }
    }

    private static Spot Bend(Spot spot) => Noise.Drift(spot, 900, 410) * 90 + Noise.Drift(spot, 260, 420) * 16;

    private readonly record struct Settlement(Spot Centre, double Extent)
    {
        public static Settlement At(Site site) => new(site.Position, site.Extent);

        public double Remoteness(Spot spot) => spot.DistanceTo(Centre) / Extent;
    }
}
