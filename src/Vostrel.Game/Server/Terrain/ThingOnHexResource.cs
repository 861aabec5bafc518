/*
 * Presents castles as things on hexes. The request goes to CastleResource, and each castle that
 * comes back is wrapped with its own coordinates before success receives the list. Records made
 * this way leave forest and barbarianCamp null, and failures go straight to the caller's callback.
 */
namespace Vostrel.Game.Server.Terrain;

/// <summary>Something that the server has placed on a hex. Only castles are asked for.</summary>
public sealed class ThingOnHexResource : Resource
{
    public sealed class ThingOnHexResourceCollection
    {
        public List<ThingOnHexResource>? thingsOnHexes;
    }

    public int x;
    public int y;
    public CastleResource? castle;
    public ForestResource? forest;
    public object? barbarianCamp;

    public static void FindAllWithinBounds(
        int minX, int maxX, int minY, int maxY, Component host, Action<List<ThingOnHexResource>> success, Action<APIError>? failure)
    {
        CastleResource.FindAllWithinBounds(minX, maxX, minY, maxY, host, castles => success(castles.ConvertAll(Of)), failure);
    }

    private static ThingOnHexResource Of(CastleResource castle) => new() { x = castle.x, y = castle.y, castle = castle };
}
