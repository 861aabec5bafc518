/*
 * Works out which hexes a new player starts with, gives them, and removes foreign claims from the
 * land around a place. InitialEmpire turns axial offsets into map coordinates, and
 * GiveInitialEmpire clears and then claims each hex that it yields. ClearForeignsAround only
 * clears, and covers a hex and its direct neighbours.
 */
namespace Vostrel.Game.Tutorial.Steps;

/// <summary>The land that the tutorial gives and tidies.</summary>
public static class TutorialHelper
{
    // Axial offsets from the first settlement.
    private static readonly (int q, int r)[] Core = [(0, 0), (1, 0), (0, 1), (-1, 1), (-1, 0), (0, -1), (1, -1)];
    /// <summary>
    /// The second ring has 12 hexes: the six notches lie between two directions, as (1, 1) does,
    /// and the six corners lie straight out, as (2, 0) does.
    /// </summary>
    private static readonly (int q, int r)[] EveryOtherNotch = [(1, 1), (-2, 1), (1, -2)];
    private static readonly (int q, int r)[] Notches = [(1, 1), (-1, 2), (-2, 1), (-1, -1), (1, -2), (2, -1)];
    private static readonly (int q, int r)[] EveryOtherCorner = [(-2, 0), (0, 2), (2, -2)];
    private static readonly (int q, int r)[] RemainingCorners = [(-2, 2), (0, -2), (2, 0)];

    private static WorldState World => MainManager.stateManager.worldState;

    /// <summary>The hex and its neighbours, and as much of the second ring as the remote configuration grants.</summary>
    public static IEnumerable<Point> InitialEmpire(int x, int y)
    {
        HexGridMath.xyToqr(x, y, out int q, out int r);
        return Core.Concat(SecondRing()).Select(offset => HexGridMath.qrToxy(q + offset.q, r + offset.r));
    }

    public static void GiveInitialEmpire(int x, int y)
    {
        foreach (var hex in InitialEmpire(x, y))
        {
            // The foreign claim goes first, so that the reset does not come after the point has
            // been added.
            ClearForeign(hex);
            World.AddCP(hex.x, hex.y, 1);
        }
    }

    public static void ClearForeignsAround(int x, int y)
    {
        foreach (var hex in HexGridMath.GetNeighbours(x, y).Prepend(new Point(x, y)))
        {
            ClearForeign(hex);
        }
    }

    /// <summary>
    /// With the 7 core hexes this makes 10 in all for variant A, 13 for B, 16 for C and 19 for D.
    /// Any other value leaves the core alone.
    /// </summary>
    private static (int q, int r)[] SecondRing() => ABTest.Fetch(ABTest.STARTING_HEX).GetInt() switch
    {
        ABTest.STARTING_HEX_VARIANT_A => EveryOtherNotch,
        ABTest.STARTING_HEX_VARIANT_B => Notches,
        ABTest.STARTING_HEX_VARIANT_C => [.. Notches, .. EveryOtherCorner],
        ABTest.STARTING_HEX_VARIANT_D => [.. Notches, .. EveryOtherCorner, .. RemainingCorners],
        _ => [],
    };

    private static void ClearForeign(Point place)
    {
        // A hex that is not there, or has no foreign claim, is left as it is and not reset.
        if (World.GetHex(place.x, place.y) is { foreignHex: not null } hex)
        {
            hex.foreignHex = null;
            World.ResetHex(place.x, place.y);
        }
    }
}
