using System.Diagnostics.CodeAnalysis;

namespace Vostrel.Game.Server.Terrain;

/// <summary>The roads, water and place names of one background tile, shared between players through the server.</summary>
public sealed class TileResource : MeshResource
{
    public sealed class TileResourceCollection
    {
        public TileResource? tile;
    }

    public int x;
    public int y;
    public int zoom;
    public List<int> roadTris = [];
    public List<SerializableVector2> roadVertices = [];
    public List<int> waterTris = [];
    public List<SerializableVector2> waterVertices = [];

    /// <summary>Null only in an answer that holds no copy of the tile.</summary>
    public List<string>? placeNames;

    public List<SerializableVector2> placeLocations = [];
    public List<float> placeSizes = [];

    /// <summary>Whether the meshes and the labels can be drawn safely.</summary>
    [MemberNotNullWhen(true, nameof(placeNames))]
    public bool IsValid =>
        IsMesh(roadTris, roadVertices)
        && IsMesh(waterTris, waterVertices)
        && placeNames != null
        && placeLocations.Count == placeNames.Count
        && placeSizes.Count == placeNames.Count
        && placeNames.TrueForAll(name => name != null)
        && placeLocations.TrueForAll(IsPoint)
        && placeSizes.TrueForAll(float.IsFinite);

    /// <summary>Fetches the server's copy of a tile. Fails when it has none, or an invalid one.</summary>
    public static void Find(int x, int y, int zoom, Component host, Action<TileResource> success, Action<APIError>? failure) =>
        Query<TileResourceCollection, TileResource>(
            () => ForThisMap(GenerateGetRequest(Invariant($"/tile?x={x}&y={y}&zoom={zoom}"))),
            host,
            answer => answer.tile is { IsValid: true } ? answer.tile : null,
            success,
            failure,
            bulky: true);

    public void Save(Component host, Action? success = null, Action<APIError>? failure = null) =>
        Post("/tiles", host, success, failure);
}
