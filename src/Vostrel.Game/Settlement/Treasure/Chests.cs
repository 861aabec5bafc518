namespace Vostrel.Game.Settlement.Treasure;

// TODO: all but the members that others already use.
/// <summary>The kinds of chest.</summary>
public static class Chests
{
    public static void Initialize(Balancing balancing)
    {
    }

    public static ChestInfo GetChest(string id) => new() { id = id };
}
