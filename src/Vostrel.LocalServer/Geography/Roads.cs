namespace Vostrel.LocalServer.Geography;

/// <summary>The roads between sites: tracks between crossroads, and greater roads between sites of higher rank.</summary>
internal sealed class Roads(Area area, Waters waters)
{
    private const double ShoreMargin = 20;
    private const int Attempts = 4;

    /// <summary>The roads of one rank that may reach the area.</summary>
    public IEnumerable<Spot[]> Between(Rank rank)
    {
        // The longest link is a diagonal of two cells.
        var cellSize = Site.CellSize(rank);
        return Site.Near(rank, area.Grown(2 * cellSize))
            .SelectMany(Links)
            .Where(link => area.IsNear(link.From.Position, link.To.Position, cellSize))
            .SelectMany(link => rank == Rank.Town ? ThroughVillages(link.From.Lesser, link.To.Lesser) : [link])
            .Distinct()
            .Select(link => Course(link.From, link.To))
            .OfType<Spot[]>();
    }

    private static IEnumerable<(Site From, Site To)> Links(Site site)
    {
        var dice = site.Cell.Roll(Dice.Topic.Road, (int)site.Rank);
        var chance = site.Rank == Rank.Crossroads ? 0.62 : 0.8;
        var (east, south, southEast) = (site.Step(1, 0), site.Step(0, 1), site.Step(1, 1));
        if (dice.Chance(chance))
        {
            yield return (site, east);
        }

        if (dice.Chance(chance))
        {
            yield return (site, south);
        }

        if (site.Rank > Rank.Crossroads && dice.Chance(0.35))
        {
            yield return site.Position.DistanceTo(southEast.Position) < east.Position.DistanceTo(south.Position)
                ? (site, southEast)
                : (east, south);
        }
    }

    // A main road takes over the village roads on its way.
    private static IEnumerable<(Site From, Site To)> ThroughVillages(Site from, Site to)
    {
        var (dx, dy) = (to.Cell.X - from.Cell.X, to.Cell.Y - from.Cell.Y);
        var steps = Math.Max(Math.Abs(dx), Math.Abs(dy));
        var stops = Enumerable.Range(0, steps + 1)
            .Select(i => from.Step((int)Math.Round((double)dx * i / steps), (int)Math.Round((double)dy * i / steps)))
            .ToArray();
        return stops.Zip(stops.Skip(1));
    }

    /// <summary>The first of a few ever wider curves that stays out of open water, the same from either end.</summary>
    private Spot[]? Course(Site a, Site b)
    {
        var (from, to) = (a.Cell.Y, a.Cell.X).CompareTo((b.Cell.Y, b.Cell.X)) < 0 ? (a, b) : (b, a);
        var waves = from.Rank switch
        {
            Rank.Crossroads => 2,
            Rank.Village => 3,
            _ => 5,
        };
        return Enumerable.Range(0, Attempts)
            .Select(attempt => Curve.Between(
                from.Position,
                to.Position,
                new Dice(Dice.Topic.Road, from.Cell.X + to.Cell.X, from.Cell.Y + to.Cell.Y, (int)from.Rank, attempt + 1),
                sway: (from.Rank > Rank.Town ? 0.035 : 0.07) + 0.02 * attempt,
                waves))
            .FirstOrDefault(course => !course.Any(point => Blocks(point, from.Rank)));
    }

    // The great roads are too long to miss every small lake, and cross them on causeways.
    private bool Blocks(Spot point, Rank rank) =>
        rank > Rank.Town ? Relief.Height(point) < 0 : waters.IsOpenWater(point, ShoreMargin);
}
