namespace Vostrel.Game.Economics.Gems;

// TODO: everything; it only reports that it has loaded.
/// <summary>The player's gems.</summary>
public sealed class GemState : State
{
    public override void Load(Action success, Action failure) => success();
}
