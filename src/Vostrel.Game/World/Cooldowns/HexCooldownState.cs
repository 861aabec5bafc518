namespace Vostrel.Game.World.Cooldowns;

// TODO: everything; it only reports that it has loaded.
/// <summary>Hexes visited lately.</summary>
public sealed class HexCooldownState : State
{
    public override void Load(Action success, Action failure) => success();

    public bool HexUnderCooldown(int x, int y) => false;
}
