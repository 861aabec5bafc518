namespace Vostrel.Game.Settlement.Treasure;

// TODO: all but the members that others already use.
/// <summary>One kind of chest.</summary>
public sealed class ChestInfo
{
    public string id = "";

    public ChestArt art = Art.art.forestChest;
}
