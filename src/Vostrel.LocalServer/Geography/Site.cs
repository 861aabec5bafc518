namespace Vostrel.LocalServer.Geography;

/// <summary>A place where roads meet and people may live. Each rank has a lattice of its own, with one site in every cell.</summary>
internal readonly record struct Site(Rank Rank, Cell Cell)
{
    private const double CrossroadsCellSize = 400;
    private const int BlockSide = 4;

    /// <summary>The same place among the sites of the next lower rank.</summary>
    public Site Lesser
    {
        get
        {
            if (IsHome)
            {
                return this with { Rank = Rank - 1 };
            }

            // Never from the block's last row or column, which keeps neighbours apart.
            var dice = Cell.Roll(Dice.Topic.Site, (int)Rank);
            var block = new Cell(Cell.X * BlockSide, Cell.Y * BlockSide);
            return new Site(Rank - 1, block.Step(dice.Below(BlockSide - 1), dice.Below(BlockSide - 1)));
        }
    }

    /// <summary>Whether this place is also a site of the next higher rank.</summary>
    public bool IsAlsoGreater => new Site(Rank + 1, Cell.At(new Spot(Cell.X, Cell.Y), BlockSide)).Lesser == this;

    public Spot Position
    {
        get
        {
            if (Rank > Rank.Crossroads)
            {
                return Lesser.Position;
            }

            var dice = Cell.Roll(Dice.Topic.Site);
            return IsHome ? default : new Spot(Cell.X + dice.Between(0, 0.8), Cell.Y + dice.Between(0, 0.8)) * CrossroadsCellSize;
        }
    }

    /// <summary>How far its streets reach.</summary>
    public double Extent
    {
        get
        {
            var size = IsHome ? 1 : Cell.Roll(Dice.Topic.Extent, (int)Rank).Next();
            return Rank switch
            {
                Rank.Village => double.Lerp(170, 480, size),
                Rank.Town => double.Lerp(700, 1700, size),
                _ => double.Lerp(1900, 3400, size),
            };
        }
    }

    private bool IsHome => Cell == default && Rank <= Rank.Town;

    public static double CellSize(Rank rank) => CrossroadsCellSize * Math.Pow(BlockSide, (int)rank);

    /// <summary>The sites of a rank whose cells touch an area.</summary>
    public static IEnumerable<Site> Near(Rank rank, Area area) => area.Cells(CellSize(rank)).Select(cell => new Site(rank, cell));

    public Site Step(int dx, int dy) => this with { Cell = Cell.Step(dx, dy) };
}
