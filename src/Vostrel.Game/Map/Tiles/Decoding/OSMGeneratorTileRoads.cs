/*
 * Turns line features into a flat mesh. ParsePbf looks up a width by road class and zoom and skips
 * features without one, AddRoad walks the steps of a line, and AddQuad appends four vertices and
 * two triangles per piece to the shared mesh. Coordinates are in tile units until OSMGeneratorTile
 * moves the vertices.
 */
using NetTopologySuite.IO.VectorTiles.Mapbox;

namespace Vostrel.Game.Maps.Tiles.Decoding;

/// <summary>The roads of a tile, as one quad for each straight piece.</summary>
public sealed class OSMGeneratorTileRoads
{
    private const int tileSize = OSMGeneratorTile.TILE_SIZE;

    public MeshModel meshModel { get; } = new();

    internal void ParsePbf(VectorTile tile, int zoom)
    {
        foreach (var feature in tile.Features(nameof(OSMGeneratorTileRoads), Tile.GeomType.LineString, _ => true))
        {
            if (HalfWidthOf(feature.Text("class"), zoom) is { } halfWidth)
            {
                AddRoad(feature, halfWidth * tileSize);
            }
        }
    }

    /// <summary>As a share of the tile's side; null for a class that is not drawn at this zoom.</summary>
    private static double? HalfWidthOf(string? roadClass, int zoom) => (roadClass, zoom) switch
    {
        ("motorway", _) => 0.0018,
        ("trunk", > 7) => 0.0016,
        ("primary", > 9) => 0.0014,
        ("secondary", > 11) => 0.0012,
        ("tertiary", > 11) => 0.0010,
        ("unclassified" or "residential" or "service" or "minor", > 11) => 0.0008,
        ("path" or "pedestrian" or "cycleway" or "footway", > 11) => 0.0008,
        _ => null,
    };

    private void AddRoad(TileFeature feature, double halfWidth)
    {
        var pen = Vector2D.Zero;
        foreach (var (command, point) in feature.ReadSteps())
        {
            // A MoveTo only shifts the pen, so separate lines within one feature stay unconnected.
            if (command == TileFeature.Command.LineTo)
            {
                AddQuad(pen, point, halfWidth);
            }

            pen = point;
        }
    }

    private void AddQuad(Vector2D from, Vector2D to, double halfWidth)
    {
        var along = to - from;
        // Turns the direction by 90 degrees and scales it: along (10, 0) with half width 2 gives
        // (0, 2). A piece of zero length would divide by zero, so it gets an empty quad.
        var left = along == Vector2D.Zero ? Vector2D.Zero : new Vector2D(-along.Y, along.X) * (halfWidth / along.Length);
        int first = meshModel.verts.Count;
        meshModel.verts.AddRange(from + left, from - left, to - left, to + left);
        // Indices count from the mesh's size before this quad, and both triangles wind the same
        // way.
        meshModel.tris.AddRange(first, first + 2, first + 1, first, first + 3, first + 2);
    }
}
