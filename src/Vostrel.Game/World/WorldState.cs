namespace Vostrel.Game.World;

// TODO: everything; it only reports that it has loaded.
/// <summary>The world and the player's empire.</summary>
public sealed class WorldState : State
{
    public override void Load(Action success, Action failure) => success();

    public List<HexModel> GetHexes() => [];

    public void ResetHex(int x, int y)
    {
    }
}
