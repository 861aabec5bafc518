namespace Vostrel.Game.Competition.Leagues;

/// <summary>One player's row in a leaderboard season.</summary>
public sealed class LeaderboardScoreModel
{
    public string username = "";
    public string bannerSigil = "";
    public string bannerShape = "";
    public string bannerColour = "";
    public string bannerShapeColour = "";
    public string bannerSigilColour = "";
    public int score;
}
