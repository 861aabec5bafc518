/*
 * Turns a rival's number into a list of hexes with buildings and capture points, worked out anew
 * at each call. Of takes a site from FindCapital and a patch around it from Spread, then walks the
 * patch in the order it grew and hands out buildings from a queue. Each of the three rolls its own
 * dice, so the number of tries in one does not shift the rolls of another.
 */
using System.Globalization;
using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Castles;
using Vostrel.LocalServer.Geography;

namespace Vostrel.LocalServer.Rivals;

/// <summary>Lays out a rival's land in the country round the home town: built up in the middle, bare at the edges.</summary>
internal static class RivalEmpire
{
    private const int Settlement = 221;

    // How many hexes from the home town a capital lies.
    private const int MinDistance = 14;
    private const int MaxDistance = 45;

    private const int MinHexes = 30;
    private const int MaxHexes = 80;
    private const int MaxCapturePoints = 8;

    /// <summary>The game's building ids, in an order in which a player might come by them.</summary>
    private static readonly int[] Buildings =
        [Settlement, 202, 24, 4, 203, 25, 204, 1, 2, 205, 207, 6, 206, Settlement, 208, 14, 40, 209, 10];

    private static readonly int[] Ornaments = [240, 241, 243, 244, 246, 247, 248, 249, 251, 252];

    public static List<EmpireHex> Of(Rival rival)
    {
        var dice = new Dice(Dice.Topic.Empire, rival.Number);
        var waters = new Waters();
        var size = MinHexes + dice.Below(MaxHexes - MinHexes);
        // A larger empire gets further down the list: size 40 plans the first ten buildings and
        // two ornaments, and the second settlement, fourteenth in the list, needs size 56.
        var plans = new Queue<int>(Buildings.Take(size / 4).Append(dice.Pick(Ornaments)).Append(dice.Pick(Ornaments)));
        var empire = new List<EmpireHex>();
        foreach (var hex in Spread(FindCapital(rival, waters), size, rival))
        {
            // The capital skips the chance roll and FindCapital has found it buildable, so it
            // takes the first plan, the settlement. A hex that fails leaves the plan queued for a
            // later one.
            var builds = plans.Count > 0 && (empire.Count == 0 || dice.Chance(0.65)) && IsBuildable(hex, waters);
            // The bound shrinks as the patch grows: with size 40 it is 9 for the first hex, 5 for
            // the twenty-first and 1 for the last four.
            var capturePoints = 1 + dice.Below(MaxCapturePoints * (size - empire.Count) / size + 1);
            empire.Add(builds
                ? new EmpireHex(hex.X, hex.Y, plans.Dequeue().ToString(CultureInfo.InvariantCulture), DistrictType: "0", capturePoints)
                : new EmpireHex(hex.X, hex.Y, BuildingType: "0", DistrictType: "-1", capturePoints));
        }

        return empire;
    }

    private static bool IsBuildable(Hex hex, Waters waters) => waters.IsDry(hex) && !CastleSites.HasCastle(hex, waters);

    private static Hex FindCapital(Rival rival, Waters waters)
    {
        var dice = new Dice(Dice.Topic.Empire, rival.Number, 1);
        var home = Hex.Near(HomeTown.Latitude, HomeTown.Longitude);
        while (true)
        {
            var offset = Spot.Towards(dice.Between(0, Math.Tau)) * dice.Between(MinDistance, MaxDistance);
            var capital = new Hex(home.X + (int)offset.X, home.Y + (int)offset.Y);
            // The neighbours must be buildable too, so the capital never touches water or a
            // castle.
            if (capital.Neighbours().Append(capital).All(hex => IsBuildable(hex, waters)))
            {
                return capital;
            }
        }
    }

    /// <summary>The capital, its neighbours, and then a ragged patch around them.</summary>
    private static List<Hex> Spread(Hex capital, int size, Rival rival)
    {
        var dice = new Dice(Dice.Topic.Empire, rival.Number, 2);
        List<Hex> hexes = [capital, .. capital.Neighbours()];
        while (hexes.Count < size)
        {
            // Stepping from a hex already in the list keeps the land in one piece.
            var next = dice.Pick(dice.Pick(hexes).Neighbours());
            if (!hexes.Contains(next))
            {
                hexes.Add(next);
            }
        }

        return hexes;
    }
}
