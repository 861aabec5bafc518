namespace Vostrel.Game.Server.Holdings;

/// <summary>All of a player's resource amounts, as they travel in either direction.</summary>
public sealed class ItemCollectionResource
{
    public List<ItemResource>? items;
}
