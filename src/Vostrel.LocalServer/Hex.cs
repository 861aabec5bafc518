namespace Vostrel.LocalServer;

/// <summary>A cell of the game's world-wide grid. Odd rows are shifted east by half a column.</summary>
internal readonly record struct Hex(int X, int Y)
{
    // Generous: the grid goes round the earth in some 70,000 columns, and a map that is dragged goes further.
    private const int MaxIndex = 1_000_000;

    /// <summary>The factor is what the game gains by stepping from row to row, in single precision.</summary>
    private const double RowDegrees = 0.0045 * 1.000017;

    private const double ColumnDegrees = 0.003 * 1.7320508;
    private const double OriginLongitude = 11.4;

    public bool IsOnGrid => X is >= -MaxIndex and <= MaxIndex && Y is >= -MaxIndex and <= MaxIndex;

    /// <summary>Rows close up with the cosine of the latitude, which spaces them evenly on a Mercator map.</summary>
    public double Latitude => double.RadiansToDegrees(Math.Atan(Math.Sinh(double.DegreesToRadians(Y * RowDegrees))));

    public double Longitude => OriginLongitude + (X + (Y & 1) * 0.5) * ColumnDegrees;

    /// <summary>The hex at a position, give or take a neighbour.</summary>
    public static Hex Near(double latitude, double longitude)
    {
        var (column, row) = GridPosition(latitude, longitude);
        var y = (int)Math.Round(row);
        return new Hex((int)Math.Round(column - (y & 1) * 0.5), y);
    }

    /// <summary>A position in columns and rows of the grid. A hex's centre is at its column, or half a column east on odd rows.</summary>
    public static (double Column, double Row) GridPosition(double latitude, double longitude) => (
        (longitude - OriginLongitude) / ColumnDegrees,
        double.RadiansToDegrees(Math.Asinh(Math.Tan(double.DegreesToRadians(latitude)))) / RowDegrees);

    public Hex[] Neighbours()
    {
        var east = X + (Y & 1);
        return [new(east, Y + 1), new(X + 1, Y), new(east, Y - 1), new(east - 1, Y - 1), new(X - 1, Y), new(east - 1, Y + 1)];
    }
}
