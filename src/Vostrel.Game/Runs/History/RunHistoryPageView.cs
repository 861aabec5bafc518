namespace Vostrel.Game.Runs.History;

// TODO: everything.
/// <summary>The player's past activities.</summary>
public sealed class RunHistoryPageView : SettingsPageView
{
    protected override Node Build() => new SettingsPageFrame("HISTORY", SignalDone);
}
