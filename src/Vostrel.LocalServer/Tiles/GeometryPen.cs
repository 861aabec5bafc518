namespace Vostrel.LocalServer.Tiles;

/// <summary>Writes the drawing commands of one feature of a vector tile.</summary>
internal sealed class GeometryPen
{
    private const uint MoveCommand = 1;
    private const uint LineCommand = 2;
    private const uint CloseCommand = 7;

    /// <summary>A command's repeat count sits above its three bits of id.</summary>
    private const uint Once = 1 << 3;

    private (int X, int Y) cursor;
    private int? openLine;

    public List<uint> Integers { get; } = [];

    public void MoveTo((int X, int Y) point)
    {
        Integers.Add(MoveCommand + Once);
        Advance(point);
        openLine = null;
    }

    /// <summary>Continues the current line when the segment starts at its end.</summary>
    public void Segment((int X, int Y) from, (int X, int Y) to)
    {
        if (from == to)
        {
            return;
        }

        if (openLine is null || cursor != from)
        {
            MoveTo(from);
        }

        LineTo(to);
    }

    public void Ring(List<(int X, int Y)> points)
    {
        MoveTo(points[0]);
        foreach (var point in points.Skip(1))
        {
            LineTo(point);
        }

        Integers.Add(CloseCommand + Once);
    }

    private static uint ZigZag(int value) => (uint)((value << 1) ^ (value >> 31));

    private void LineTo((int X, int Y) point)
    {
        if (openLine is null)
        {
            openLine = Integers.Count;
            Integers.Add(LineCommand);
        }

        Integers[openLine.Value] += Once;
        Advance(point);
    }

    private void Advance((int X, int Y) point)
    {
        Integers.Add(ZigZag(point.X - cursor.X));
        Integers.Add(ZigZag(point.Y - cursor.Y));
        cursor = point;
    }
}
