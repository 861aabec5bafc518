namespace Vostrel.LocalServer.Geography;

/// <summary>
/// Lakes and rivers. Each cell of a lattice has a hollow that drains into its lowest neighbour; some hollows hold a lake, as do
/// all that have no way out. An instance remembers what it has worked out, and serves one request on one thread.
/// </summary>
internal sealed class Waters
{
    private const double CellSize = 4600;
    private const double MaxLakeRadius = 620;
    private const double LakeChance = 0.55;
    private const double SpringChance = 0.3;
    private const double HomeClearance = 720;

    private static readonly Cell HomeCell = new(0, -1);
    private static readonly Lake HomeLake = new(new Spot(560, -760), 400, seed: 7);

    private readonly Dictionary<Cell, Cell> outlets = [];
    private readonly Dictionary<Cell, Lake?> lakes = [];
    private readonly Dictionary<Cell, River?> rivers = [];

    public IEnumerable<Lake> Lakes(Area area) =>
        area.Grown(MaxLakeRadius * Lake.MaxStretch).Cells(CellSize).Select(LakeIn).OfType<Lake>();

    public IEnumerable<River> Rivers(Area area) => area.Grown(2 * CellSize).Cells(CellSize)
        .Where(cell => area.IsNear(Hollow(cell), Hollow(Outlet(cell)), CellSize * 2 * Curve.MaxStray))
        .Select(RiverFrom)
        .OfType<River>();

    /// <summary>Whether a spot is in the sea, or within a margin of a lake: the water that no bridge crosses.</summary>
    public bool IsOpenWater(Spot spot, double margin) =>
        Relief.Height(spot) < 0 || Lakes(Area.Around(spot, margin)).Any(lake => lake.Covers(spot, margin));

    /// <summary>Whether a hex is clear of all water.</summary>
    public bool IsDry(Hex hex)
    {
        const double HexReach = 140;
        var centre = Spot.Of(hex);
        return !IsOpenWater(centre, HexReach) && !Rivers(Area.Around(centre, HexReach)).Any(river => river.Covers(centre, HexReach));
    }

    private static Spot Hollow(Cell cell)
    {
        var dice = cell.Roll(Dice.Topic.Basin);
        return cell == HomeCell
            ? HomeLake.Centre
            : new Spot(cell.X + dice.Between(0.15, 0.85), cell.Y + dice.Between(0.15, 0.85)) * CellSize;
    }

    /// <summary>The cell that this one drains into, or itself.</summary>
    private Cell Outlet(Cell cell) =>
        outlets.Remember(cell, static from => from.Surroundings().Append(from).MinBy(next => Relief.Slope(Hollow(next))));

    private int Inflows(Cell cell) => cell.Surroundings().Count(neighbour => Outlet(neighbour) == cell);

    private Lake? LakeIn(Cell cell) => lakes.Remember(cell, _ =>
    {
        if (cell == HomeCell)
        {
            return HomeLake;
        }

        var dice = cell.Roll(Dice.Topic.Lake);
        var radius = MaxLakeRadius * double.Lerp(0.25, 1, dice.Next() * dice.Next());
        var seed = dice.Below(4000);
        var holdsWater = dice.Chance(LakeChance) || Outlet(cell) == cell;
        return holdsWater && Relief.Height(Hollow(cell)) > 0 ? new Lake(Hollow(cell), radius, seed) : null;
    });

    private River? RiverFrom(Cell cell) => rivers.Remember(cell, _ =>
    {
        if (Outlet(cell) == cell || !IsFed(cell) || Relief.Height(Hollow(cell)) < 0)
        {
            return null;
        }

        var course = Curve.Between(Hollow(cell), Hollow(Outlet(cell)), cell.Roll(Dice.Topic.River), sway: 0.1, waves: 5);
        return new River(Array.ConvertAll(course, AroundHome), Width: 22 + 10 * Math.Min(Inflows(cell), 3));
    });

    // A new player's first hexes must be fit to build on.
    private static Spot AroundHome(Spot spot) => spot * (double.Hypot(spot.Length, HomeClearance) / spot.Length);

    // Rivers rise in lakes and where valleys meet, and here and there from a spring.
    private bool IsFed(Cell cell) =>
        LakeIn(cell) is not null || Inflows(cell) > 0 || cell.Roll(Dice.Topic.River, 1).Chance(SpringChance);
}
