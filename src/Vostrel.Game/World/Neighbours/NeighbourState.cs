namespace Vostrel.Game.World.Neighbours;

// TODO: everything; it only reports that it has loaded.
/// <summary>The simulated neighbour.</summary>
public sealed class NeighbourState : State
{
    public override void Load(Action success, Action failure) => success();
}
