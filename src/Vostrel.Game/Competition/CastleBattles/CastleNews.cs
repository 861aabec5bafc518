namespace Vostrel.Game.Competition.CastleBattles;

/// <summary>Remembers which castles the player has won or lost between syncs, until that has been told.</summary>
internal sealed class CastleNews(Dictionary<int, CastleState.CastleFlags> _flags)
{
    public Dictionary<int, CastleState.CastleFlags> Flags => _flags;

    public CastleState.CastleFlags? GetFlags(int x, int y) => _flags.GetValueOrDefault(HexKey.Of(x, y));

    public CastleState.CastleFlags GetOrCreateFlags(int x, int y) => GetFlags(x, y) ?? (_flags[HexKey.Of(x, y)] = new() { x = x, y = y });

    /// <summary>Compares two syncs. The work grows in step with the lists, which can be long.</summary>
    public void UpdateFlags(List<CastleModel> before, List<CastleModel> now, string? me, bool clearUnusedFlags)
    {
        var latestBefore = new LatestCastles(before);
        var latestNow = new LatestCastles(now);
        foreach (var castle in now.Where(latestNow.IsLatest))
        {
            bool held = castle.IsHeldBy(me);
            if (held && !IsKnownAsOwned(latestBefore, castle, me))
            {
                Report(castle, won: true);
            }

            GetFlags(castle.x, castle.y)?.cacheOnGoing = held;
        }

        foreach (var castle in before.Where(castle => castle.IsHeldBy(me) && !IsKnownAsOwned(latestNow, castle, me)))
        {
            Report(castle, won: false);
        }

        if (clearUnusedFlags)
        {
            var unused = _flags.Where(entry =>
                entry.Value is { wonFlag: false, lostFlag: false } told && latestNow.At(told.x, told.y) is null);
            unused.ToList().ForEach(entry => _flags.Remove(entry.Key));
        }
    }

    /// <summary>The first untold win, or loss, of one of these castles.</summary>
    public CastleState.CastleFlags? Find(LatestCastles castles, bool won) =>
        _flags.Values.FirstOrDefault(flags => (won ? flags.wonFlag : flags.lostFlag) && castles.At(flags.x, flags.y) is not null);

    /// <summary>Like <see cref="Find"/>, but answers the castle and counts the news as told.</summary>
    public CastleModel? Take(LatestCastles castles, bool won)
    {
        if (Find(castles, won) is not { } flags)
        {
            return null;
        }

        flags.wonFlag = flags.lostFlag = false;
        return castles.At(flags.x, flags.y);
    }

    private bool IsKnownAsOwned(LatestCastles castles, CastleModel castle, string? me) =>
        castles.At(castle.x, castle.y)?.IsOwnedBy(me) == true && GetFlags(castle.x, castle.y) is not null;

    private void Report(CastleModel castle, bool won)
    {
        var flags = GetOrCreateFlags(castle.x, castle.y);
        (flags.wonFlag, flags.lostFlag) = (won, !won);
    }
}
