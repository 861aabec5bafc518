namespace Vostrel.Game.Competition.CastleBattles;

/// <summary>The latest battle of each castle in a list of the player's battles, indexed once so that no look-up searches.</summary>
/// <remarks>A castle is listed twice when a new battle has begun while the prize of an old one waits.</remarks>
internal sealed class LatestCastles
{
    private readonly Dictionary<(int X, int Y), CastleModel> _latest = [];

    public LatestCastles(List<CastleModel> castles)
    {
        foreach (var castle in castles)
        {
            // Of battles that began together, the first listed stays.
            if (!_latest.TryGetValue((castle.x, castle.y), out var latest) || castle.season.startDate > latest.season.startDate)
            {
                _latest[(castle.x, castle.y)] = castle;
            }
        }
    }

    public CastleModel? At(int x, int y) => _latest.GetValueOrDefault((x, y));

    public bool IsLatest(CastleModel castle) => At(castle.x, castle.y) == castle;
}
