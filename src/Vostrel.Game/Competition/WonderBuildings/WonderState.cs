namespace Vostrel.Game.Competition.WonderBuildings;

// TODO: everything; it only reports that it has loaded.
/// <summary>Which wonders are at work.</summary>
public sealed class WonderState : State
{
    public override void Load(Action success, Action failure) => success();

    public bool Activated(int building) => false;

    public bool HasGoldStave() => Activated(Buildings.STATUE_OF_ZEUS);
}
