/*
 * Fetches the forests in a box of hexes, edges included, through the shared Query, which unwraps
 * the list from its collection. The answer's list is bounded by the number of hexes in the box: x
 * 0 to 2 and y 0 to 1 give 6.
 */
namespace Vostrel.Game.Server.Terrain;

/// <summary>A forest that the server has placed on a hex.</summary>
public sealed class ForestResource : Resource
{
    public sealed class ForestResourceCollection
    {
        public List<ForestResource>? forests;
    }

    public int x;
    public int y;

    public static void FindAllWithinBounds(
        int minX, int maxX, int minY, int maxY, Component host, Action<List<ForestResource>> success, Action<APIError>? failure)
    {
        string path = "/forests" + BoundsQuery(minX, maxX, minY, maxY);
        Query<ForestResourceCollection, List<ForestResource>>(
            () => GenerateGetRequest(path),
            host,
            answer => answer.forests,
            success,
            failure,
            bounds: AnswerBounds.WithMaxItems(nameof(ForestResourceCollection.forests), HexResource.HexesWithin(minX, maxX, minY, maxY)));
    }
}
