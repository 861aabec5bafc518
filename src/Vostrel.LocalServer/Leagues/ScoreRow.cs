/*
 * Joins a profile's banner and username to a score; LeagueStore sorts tables by Score and finds a
 * player by Username.
 */
using Vostrel.LocalServer.Accounts;

namespace Vostrel.LocalServer.Leagues;

/// <summary>One row of a league table.</summary>
internal sealed record ScoreRow : Banner
{
    public ScoreRow(Profile profile, int score)
        : base(profile)
    {
        Username = profile.Username;
        Score = score;
    }

    public string Username { get; }
    public int Score { get; }
}
