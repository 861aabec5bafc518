namespace Vostrel.Game.Server.Terrain;

/// <summary>Checks meshes that come from the server. Anyone can post one, so nothing about them is taken on trust.</summary>
internal static class MeshValidator
{
    public static bool IsMesh(List<int> triangles, List<SerializableVector2> vertices) =>
        triangles.Count % 3 == 0
        && triangles.TrueForAll(index => index >= 0 && index < vertices.Count)
        && vertices.TrueForAll(IsPoint);

    public static bool IsPoint(SerializableVector2? point) => point != null && float.IsFinite(point.x) && float.IsFinite(point.y);
}
