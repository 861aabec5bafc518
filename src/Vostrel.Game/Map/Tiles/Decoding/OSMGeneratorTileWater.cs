using NetTopologySuite.IO.VectorTiles.Mapbox;

namespace Vostrel.Game.Maps.Tiles.Decoding;

/// <summary>The seas, lakes, rivers and canals of a tile, as triangles.</summary>
public sealed class OSMGeneratorTileWater
{
    private const int tileSize = OSMGeneratorTile.TILE_SIZE;

    /// <summary>An island that is neither this wide nor this high is flooded.</summary>
    private const double MIN_ISLAND_SIZE = tileSize / 50.0;

    public MeshModel meshModel { get; } = new();

    internal void ParsePbf(VectorTile tile)
    {
        var lakes = tile
            .Features(nameof(OSMGeneratorTileWater), Tile.GeomType.Polygon, layer => layer is "water" or "waterway")
            .Where(feature => feature.Text("class") is "ocean" or "lake" or "river" or "sea" or "canal")
            .SelectMany(ReadPolygons);

        foreach (var rings in lakes)
        {
            Triangulation.Triangulate(rings[0], rings.Skip(1).Where(IsLargeEnough), out var indices, out var vertices);
            meshModel.Append(new MeshModel(vertices, indices));
        }
    }

    /// <summary>Each polygon as its outer ring and then its holes. A ring that begins inside the last outer ring is a hole.</summary>
    private static List<List<List<Vector2D>>> ReadPolygons(TileFeature feature)
    {
        var polygons = new List<List<List<Vector2D>>>();
        var ring = new List<Vector2D>();
        foreach (var (command, point) in feature.ReadSteps())
        {
            if (command is TileFeature.Command.MoveTo or TileFeature.Command.LineTo)
            {
                ring.Add(point);
                continue;
            }

            if (ring.Count >= 3)
            {
                if (polygons.Count == 0 || !Triangulation.IsPointInPolygon(ring[0], polygons[^1][0]))
                {
                    polygons.Add([]);
                }

                polygons[^1].Add(ring);
            }

            ring = [];
        }

        return polygons;
    }

    private static bool IsLargeEnough(List<Vector2D> island) =>
        island.Max(point => point.X) - island.Min(point => point.X) >= MIN_ISLAND_SIZE
        || island.Max(point => point.Y) - island.Min(point => point.Y) >= MIN_ISLAND_SIZE;
}
