namespace Vostrel.Game.Server.Terrain;

/// <summary>The roads and water of one hex, shared between players through the server. Vertices are relative to its centre.</summary>
public sealed class HexResource : MeshResource
{
    public sealed class HexResourceCollection
    {
        public List<HexResource>? hexes;
    }

    public int x;
    public int y;
    public List<int> roadTris = [];
    public List<SerializableVector2> roadVertices = [];
    public List<int> waterTris = [];
    public List<SerializableVector2> waterVertices = [];
    public float waterCoverage;

    /// <summary>Whether both meshes can be drawn and measured safely.</summary>
    public bool IsValid => IsMesh(roadTris, roadVertices) && IsMesh(waterTris, waterVertices);

    /// <summary>
    /// Fetches the hexes that the server has within the bounds. An invalid record counts as absent. The map asks again for
    /// what it still lacks, so while hexes rest after failures this fails at once.
    /// </summary>
    public static void Find(
        int minX, int maxX, int minY, int maxY, Component host, Action<List<HexResource>> success, Action<APIError>? failure)
    {
        Query<HexResourceCollection, List<HexResource>>(
            () => ForThisMap(GenerateGetRequest("/hexes" + BoundsQuery(minX, maxX, minY, maxY))),
            host,
            answer => answer.hexes?.FindAll(hex => hex is { IsValid: true }),
            success,
            failure,
            bulky: true,
            HexBounds.WithMaxItems(nameof(HexResourceCollection.hexes), HexesWithin(minX, maxX, minY, maxY)),
            failsWhilePaused: true);
    }

    /// <summary>The most vertices of one mesh of a hex: ten times what the shared server itself takes.</summary>
    internal const int MAX_HEX_VERTICES = 200_000;

    /// <summary>A hex's meshes are far smaller than a tile's; a flat mesh has fewer than two triangles a vertex.</summary>
    private static readonly JsonBounds HexBounds = AnswerBounds
        .WithMaxItems(nameof(roadVertices), MAX_HEX_VERTICES)
        .WithMaxItems(nameof(waterVertices), MAX_HEX_VERTICES)
        .WithMaxItems(nameof(roadTris), 6 * MAX_HEX_VERTICES)
        .WithMaxItems(nameof(waterTris), 6 * MAX_HEX_VERTICES);

    /// <summary>How many hexes a box holds, its edges included: no answer can name more without naming one twice.</summary>
    internal static long HexesWithin(int minX, int maxX, int minY, int maxY) =>
        Math.Max(0, (long)maxX - minX + 1) * Math.Max(0, (long)maxY - minY + 1);

    public void Save(Component host, Action? success = null, Action<APIError>? failure = null) =>
        Post("/hexes", host, success, failure);
}
