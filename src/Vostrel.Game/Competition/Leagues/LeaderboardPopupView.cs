namespace Vostrel.Game.Competition.Leagues;

// TODO: all but the members that others already use.
/// <summary>The leaderboard popup.</summary>
public sealed class LeaderboardPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("LEADERBOARD") { (doneButton2 = new CloseButton()) };
}
