namespace Vostrel.Game.Maps.Tiles;

/// <summary>The array form of a <see cref="MeshModel"/>.</summary>
public sealed class TileOSMMeshModelAsArrays
{
    public Vector2D[] verts = [];
    public int[] tris = [];
}
