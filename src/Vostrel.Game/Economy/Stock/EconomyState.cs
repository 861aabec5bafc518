namespace Vostrel.Game.Economics.Stock;

// TODO: everything; it only reports that it has loaded.
/// <summary>The player's resources.</summary>
public sealed class EconomyState : State
{
    public override void Load(Action success, Action failure) => success();
}
