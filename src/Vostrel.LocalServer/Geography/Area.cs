namespace Vostrel.LocalServer.Geography;

/// <summary>A square of the map, by its north-west corner and its side.</summary>
internal readonly record struct Area(Spot Corner, double Size)
{
    public static Area Around(Spot centre, double reach) => new Area(centre, 0).Grown(reach);

    public Area Grown(double margin) => new(Corner - new Spot(margin, margin), Size + 2 * margin);

    public bool Contains(Spot spot) =>
        spot.X >= Corner.X && spot.X < Corner.X + Size && spot.Y >= Corner.Y && spot.Y < Corner.Y + Size;

    /// <summary>Whether something that stays within a margin of the line between two spots may reach the area.</summary>
    public bool IsNear(Spot a, Spot b, double margin) =>
        Math.Max(a.X, b.X) + margin >= Corner.X && Math.Min(a.X, b.X) - margin <= Corner.X + Size
        && Math.Max(a.Y, b.Y) + margin >= Corner.Y && Math.Min(a.Y, b.Y) - margin <= Corner.Y + Size;

    /// <summary>The cells that the area touches, in a lattice of the given cell size.</summary>
    public IEnumerable<Cell> Cells(double cellSize)
    {
        var first = Cell.At(Corner, cellSize);
        var last = Cell.At(Corner + new Spot(Size, Size), cellSize);
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                yield return new Cell(x, y);
            }
        }
    }
}
