namespace Vostrel.Game.World.ForeignObjects;

// TODO: everything; it only reports that it has loaded.
/// <summary>Timed chests near the player.</summary>
public sealed class DropState : State
{
    public override void Load(Action success, Action failure) => success();

    public sealed class Model;
}
