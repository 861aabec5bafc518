using Vostrel.LocalServer.Geography;

namespace Vostrel.LocalServer.Castles;

/// <summary>Where castles stand: one in every square of seven by seven hexes, on dry land if there is any to be found.</summary>
internal static class CastleSites
{
    private const int Spacing = 7;
    private const int Attempts = 6;

    public static IEnumerable<Hex> Within(HexBox box)
    {
        var waters = new Waters();
        var first = CellOf(new Hex(box.MinX, box.MinY));
        var last = CellOf(new Hex(box.MaxX, box.MaxY));
        return
            from y in Enumerable.Range(first.Y, last.Y - first.Y + 1)
            from x in Enumerable.Range(first.X, last.X - first.X + 1)
            let site = SiteIn(new Cell(x, y), waters)
            where box.Contains(site)
            select site;
    }

    public static bool HasCastle(Hex hex, Waters waters) => hex.IsOnGrid && SiteIn(CellOf(hex), waters) == hex;

    private static Cell CellOf(Hex hex) => Cell.At(new Spot(hex.X, hex.Y), Spacing);

    // A square that is all water gets its castle too: under a real map it may well be land.
    private static Hex SiteIn(Cell cell, Waters waters)
    {
        var dice = cell.Roll(Dice.Topic.Castle);
        for (var attempt = 1; ; attempt++)
        {
            // Off the square's rim, so that no two castles are neighbours.
            var site = new Hex(cell.X * Spacing + 1 + dice.Below(Spacing - 2), cell.Y * Spacing + 1 + dice.Below(Spacing - 2));
            if (attempt == Attempts || (waters.IsDry(site) && !CrowdsNewcomers(site)))
            {
                return site;
            }
        }
    }

    private static bool CrowdsNewcomers(Hex site) => Spot.Of(site).Length < 2.5 * Spot.HexWidth;
}
