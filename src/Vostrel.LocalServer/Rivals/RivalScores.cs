using Vostrel.LocalServer.Leagues;

namespace Vostrel.LocalServer.Rivals;

/// <summary>The rivals of a league table, whose experience comes in lumps over the week as if from runs.</summary>
internal static class RivalScores
{
    // The least and the most that a Bronze rival earns in a week. Two or three runs reach the top quarter.
    private const double Idlest = 400;
    private const double Keenest = 16_000;

    /// <summary>How much more the rivals of each league earn than those of the one below.</summary>
    private const double LeagueFactor = 1.7;

    public static IEnumerable<ScoreRow> Of(LeagueEntry table, int count, long now) => Rival.All
        .OrderBy(rival => Roll(table, rival).Next())
        .Take(count)
        .Select(rival => new ScoreRow(rival.Profile, Score(table, rival, now)));

    private static Dice Roll(LeagueEntry table, Rival rival) =>
        new(Dice.Topic.League, table.Rotation, table.League, table.Division, rival.Number);

    private static int Score(LeagueEntry table, Rival rival, long now)
    {
        // The first roll decided whether the rival is in the table.
        var dice = Roll(table, rival);
        dice.Next();

        var weekly = Idlest * Math.Pow(Keenest / Idlest, dice.Next()) * Math.Pow(LeagueFactor, table.League);
        var runs = 3 + dice.Below(6);
        var score = 0;
        for (var run = 0; run < runs; run++)
        {
            var finishedAt = table.StartsAt + (run + dice.Next()) / runs * (table.EndsAt - table.StartsAt);
            var earned = (int)(weekly / runs * dice.Between(0.6, 1.4));
            score += finishedAt <= now ? earned : 0;
        }

        return score;
    }
}
