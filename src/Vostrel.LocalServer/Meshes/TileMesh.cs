/*
 * Carries a posted tile with its labels, each spread over three lists that share an index;
 * MeshEndpoints calls Validate before the store writes it.
 */
using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Meshes;

/// <summary>The meshes and labels of one background tile.</summary>
internal sealed record TileMesh : MeshRecord
{
    private const int MaxVertices = 400_000;
    private const int MaxZoom = 22;
    private const int MaxPlaces = 5_000;
    private const int MaxNameLength = 200;

    public required int Zoom { get; init; }
    public required List<string> PlaceNames { get; init; }
    public required List<Vertex> PlaceLocations { get; init; }
    public required List<float> PlaceSizes { get; init; }

    public void Validate()
    {
        // At zoom 3, x and y run from 0 to 7. Zoom is tested first because a shift of an int wraps
        // at 32, where 1 << 32 is 1.
        Require.That(Zoom is >= 0 and <= MaxZoom && Math.Min(X, Y) >= 0 && Math.Max(X, Y) < 1 << Zoom, "There is no such tile.");
        Require.That(
            PlaceNames.Count <= MaxPlaces && PlaceLocations.Count == PlaceNames.Count && PlaceSizes.Count == PlaceNames.Count,
            $"A tile has at most {MaxPlaces} places, each with one name, one location and one size.");
        Require.That(
            PlaceNames.TrueForAll(name => name.Length <= MaxNameLength)
            && PlaceLocations.TrueForAll(IsFinite)
            && PlaceSizes.TrueForAll(float.IsFinite),
            "A place is out of range.");
        // Roads and water are each held to 400,000 vertices and 2,400,000 indices.
        ValidateMeshes(MaxVertices);
    }
}
