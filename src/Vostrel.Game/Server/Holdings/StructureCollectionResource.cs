namespace Vostrel.Game.Server.Holdings;

/// <summary>All of a player's structures, as they travel in either direction.</summary>
public sealed class StructureCollectionResource
{
    public List<StructureResource>? structures;
}
