namespace Vostrel.LocalServer.Geography;

/// <summary>A square of a lattice. Whatever is in it is rolled from its coordinates alone.</summary>
internal readonly record struct Cell(int X, int Y)
{
    public static Cell At(Spot spot, double cellSize) =>
        new((int)Math.Floor(spot.X / cellSize), (int)Math.Floor(spot.Y / cellSize));

    public Cell Step(int dx, int dy) => new(X + dx, Y + dy);

    public Cell[] Sides() => [Step(1, 0), Step(0, 1), Step(-1, 0), Step(0, -1)];

    public Cell[] Surroundings() => [.. Sides(), Step(1, 1), Step(-1, 1), Step(-1, -1), Step(1, -1)];

    public Dice Roll(Dice.Topic topic, long detail = 0) => new(topic, X, Y, detail);
}
