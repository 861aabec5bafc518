using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Meshes;

/// <summary>The roads and water that a game has cut from the map. Any game may post them, and all others will draw them.</summary>
internal abstract record MeshRecord
{
    public required int X { get; init; }
    public required int Y { get; init; }
    public required List<int> RoadTris { get; init; }
    public required List<Vertex> RoadVertices { get; init; }
    public required List<int> WaterTris { get; init; }
    public required List<Vertex> WaterVertices { get; init; }

    protected void ValidateMeshes(int maxVertices)
    {
        Validate(RoadTris, RoadVertices, maxVertices);
        Validate(WaterTris, WaterVertices, maxVertices);
    }

    protected static bool IsFinite(Vertex vertex) => float.IsFinite(vertex.X) && float.IsFinite(vertex.Y);

    private static void Validate(List<int> indices, List<Vertex> vertices, int maxVertices)
    {
        // A flat mesh has fewer than two triangles for each vertex.
        Require.That(vertices.Count <= maxVertices && indices.Count <= 6 * maxVertices, "A mesh is too large.");
        Require.That(indices.Count % 3 == 0, "A triangle has three indices.");
        Require.That(indices.TrueForAll(index => index >= 0 && index < vertices.Count), "An index names no vertex.");
        Require.That(vertices.TrueForAll(IsFinite), "A vertex is out of range.");
    }
}
