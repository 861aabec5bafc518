namespace Vostrel.Game.Economics.Progression;

// TODO: everything; it only reports that it has loaded.
/// <summary>The player's experience and level.</summary>
public sealed class LevelState : State
{
    public override void Load(Action success, Action failure) => success();

    public sealed class Backup;

    public int GetExperience() => 0;
}
