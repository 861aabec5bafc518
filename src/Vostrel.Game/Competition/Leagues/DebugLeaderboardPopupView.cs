namespace Vostrel.Game.Competition.Leagues;

// TODO: all but the members that others already use.
/// <summary>The debug leaderboard popup.</summary>
public sealed class DebugLeaderboardPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("DEBUG LEADERBOARD") { (doneButton2 = new CloseButton()) };
}
