namespace Vostrel.Game.Runs.History;

// TODO: everything; it only reports that it has loaded.
/// <summary>Past runs and their upload.</summary>
public sealed class RunHistoryState : State
{
    public override void Load(Action success, Action failure) => success();

    public int GetRunCount() => 0;
}
