namespace Vostrel.Game.Settlement.Visits;

// TODO: everything; it only reports that it has loaded.
/// <summary>Villagers' visits.</summary>
public sealed class VillagerState : State
{
    public override void Load(Action success, Action failure) => success();

    public sealed class Backup;

    public int VillagerCount() => 0;
}
