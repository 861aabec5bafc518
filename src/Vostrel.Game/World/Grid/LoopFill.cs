namespace Vostrel.Game.World.Grid;

/// <summary>Finds the hexes inside the loops of a path, by flooding its bounding box from the outside.</summary>
internal static class LoopFill
{
    /// <summary>Free cells around the path, so that the flood can always get around it.</summary>
    private const int MARGIN = 2;

    /// <summary>A box of some 4,000 km a side. Only a broken track is larger; it encloses nothing.</summary>
    private const long MAX_CELLS = 64_000_000;

    /// <summary>The enclosed hexes of a path in axial coordinates, ordered by q and then by r.</summary>
    public static IEnumerable<(int q, int r)> Enclosed(List<(int q, int r)> path)
    {
        if (path.Count == 0)
        {
            yield break;
        }

        int firstQ = path.Min(hex => hex.q) - MARGIN;
        int firstR = path.Min(hex => hex.r) - MARGIN;
        long width = (long)path.Max(hex => hex.q) + MARGIN - firstQ + 1;
        long height = (long)path.Max(hex => hex.r) + MARGIN - firstR + 1;
        if (width > MAX_CELLS / height)
        {
            yield break;
        }

        // A cell is settled once it is known to be on the path or outside it. What remains is enclosed.
        var settled = new bool[width, height];
        foreach (var (q, r) in path)
        {
            settled[q - firstQ, r - firstR] = true;
        }

        FloodFromCorner(settled);

        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                if (!settled[i, j])
                {
                    yield return (i + firstQ, j + firstR);
                }
            }
        }
    }

    // The flood follows the two axes only, so a gap in the third hex direction does not open a loop.
    private static void FloodFromCorner(bool[,] settled)
    {
        int width = settled.GetLength(0);
        int height = settled.GetLength(1);
        var open = new Queue<(int i, int j)>();
        Reach(0, 0);
        while (open.TryDequeue(out var cell))
        {
            Reach(cell.i - 1, cell.j);
            Reach(cell.i + 1, cell.j);
            Reach(cell.i, cell.j - 1);
            Reach(cell.i, cell.j + 1);
        }

        void Reach(int i, int j)
        {
            if (i >= 0 && i < width && j >= 0 && j < height && !settled[i, j])
            {
                settled[i, j] = true;
                open.Enqueue((i, j));
            }
        }
    }
}
