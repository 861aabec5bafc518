namespace Vostrel.Game.World.Loading;

/// <summary>The hex meshes kept on this device.</summary>
public sealed class HexMeshCacheFile
{
    /// <summary>The map that the meshes were cut from. They are of no use with another.</summary>
    public string source = "";

    /// <summary>The records of each tile, by the hex key of the tile's coordinates.</summary>
    public Dictionary<int, List<HexResource>> tiles = [];
}
