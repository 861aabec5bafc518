namespace Vostrel.Game.Competition.CastleBattles;

/// <summary>Looks castles up in a list of the player's battles.</summary>
internal static class CastleListExtensions
{
    /// <summary>A castle is listed twice when a new battle has begun while the prize of an old one waits.</summary>
    public static CastleModel? LatestAt(this List<CastleModel> castles, int x, int y)
    {
        CastleModel? latest = null;
        foreach (var castle in castles)
        {
            if (castle.x == x && castle.y == y && (latest is null || castle.season.startDate > latest.season.startDate))
            {
                latest = castle;
            }
        }

        return latest;
    }
}
