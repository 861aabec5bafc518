namespace Vostrel.Game.Settlement.Military;

// TODO: everything; it only reports that it has loaded.
/// <summary>The player's warriors.</summary>
public sealed class WarriorState : State
{
    public override void Load(Action success, Action failure) => success();

    public string GetEraId() => WarriorEras.IdOf(0);

    public WarriorInfo GetWarrior() => Warriors.GetWarrior(0);
}
