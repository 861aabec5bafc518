using Vostrel.LocalServer.Castles;

namespace Vostrel.LocalServer.Rivals;

/// <summary>When rivals attack castles. None places more than two soldiers in a battle, so three visits always win it.</summary>
internal static class RivalRaids
{
    /// <summary>Once in this time, at an hour of its own, a castle may be attacked by a rival of its own accord.</summary>
    private const int TimetablePeriod = 3 * UnixTime.Day;

    private const double OpeningChance = 0.45;

    /// <summary>The battle that rivals opened in the castle's current period, if they did.</summary>
    public static Battle? LatestOpening(Hex castle, long now)
    {
        var phase = new Dice(Dice.Topic.Timetable, castle.X, castle.Y).Below(TimetablePeriod);
        var start = now - (now - phase) % TimetablePeriod;
        var opens = new Dice(Dice.Topic.Timetable, castle.X, castle.Y, start).Chance(OpeningChance);
        return opens ? new Battle(castle, start, BegunByRival: true) : null;
    }

    /// <summary>All that rivals place in a battle, those still to come included.</summary>
    public static IEnumerable<Soldier> Soldiers(Battle battle)
    {
        var dice = new Dice(Dice.Topic.Battle, battle.Castle.X, battle.Castle.Y, battle.StartedAt);
        var challenger = dice.Pick(Rival.All);
        var bystander = dice.Pick(Rival.All);

        // A player who opens a battle has some hours to enjoy the castle, and then a day or more to win it back.
        yield return Place(challenger, battle.BegunByRival ? 0 : dice.Between(3, 12));
        if (dice.Chance(0.35))
        {
            yield return Place(challenger, dice.Between(18, 30));
        }

        if (dice.Chance(0.5) && bystander != challenger)
        {
            yield return Place(bystander, dice.Between(12, 36));
        }

        Soldier Place(Rival rival, double hours) =>
            new(Player: null, rival.Profile, rival.Profile.Era, battle.StartedAt + (long)(hours * UnixTime.Hour));
    }
}
