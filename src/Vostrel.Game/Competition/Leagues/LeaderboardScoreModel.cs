/*
 * Carries one player's name, score and banner parts, tells by comparing names whether the row is
 * this account's own, and builds a new banner model on each call.
 */
namespace Vostrel.Game.Competition.Leagues;

/// <summary>One player's row in a leaderboard season.</summary>
public sealed class LeaderboardScoreModel : VostrelObject
{
    public string username = "";
    public string bannerSigil = "";
    public string bannerShape = "";
    public string bannerColour = "";
    public string bannerShapeColour = "";
    public string bannerSigilColour = "";
    /// <summary>
    /// On the player's own row, LeaderboardState.GetLeaderboards raises this to the running score.
    /// </summary>
    public int score;

    public bool IsCurrentPlayer => username == state.accountState.GetUsername();

    public BannerModel GetBanner() => new()
    {
        sigilId = bannerSigil,
        bannerShapeId = bannerShape,
        bannerColorId = bannerColour,
        bannerShapeColorId = bannerShapeColour,
        bannerSigilColorId = bannerSigilColour,
    };
}
