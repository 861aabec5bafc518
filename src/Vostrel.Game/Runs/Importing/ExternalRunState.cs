namespace Vostrel.Game.Runs.Importing;

// TODO: everything; it only reports that it has loaded.
/// <summary>Activities recorded elsewhere.</summary>
public sealed class ExternalRunState : State
{
    public override void Load(Action success, Action failure) => success();

    public void RequireHardSync()
    {
    }
}
