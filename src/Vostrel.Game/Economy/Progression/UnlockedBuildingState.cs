namespace Vostrel.Game.Economics.Progression;

// TODO: everything; it only reports that it has loaded.
/// <summary>The buildings that the player has unlocked.</summary>
public sealed class UnlockedBuildingState : State
{
    public override void Load(Action success, Action failure) => success();
}
