namespace Vostrel.Game.Maps.Tiles.Slicing;

/// <summary>Cuts the roads and water of one hex out of the tiles that it lies in.</summary>
public static class HexCutter
{
    /// <summary>From a hex's centre to its upright sides, in the tile plane.</summary>
    public const double SIDE = HexGridMath.SIDE_RADIUS / TilePlane.DEGREES;

    /// <summary>From the centre to the top and bottom corners.</summary>
    public const double TIP = HexGridMath.HEX_RADIUS / TilePlane.DEGREES;

    /// <summary>The height of the four other corners above and below the centre.</summary>
    private const double SHOULDER = HexGridMath.CENTER_TO_MID_CORNER_Y / TilePlane.DEGREES;

    /// <summary>The six cuts, from the centre. Each has the hex on its right.</summary>
    private static readonly (Vector2D From, Vector2D To)[] Edges =
    [
        (new(-SIDE, 0), new(-SIDE, 1)),
        (new(SIDE, 0), new(SIDE, -1)),
        (new(-SIDE, SHOULDER), new(0, TIP)),
        (new(0, TIP), new(SIDE, SHOULDER)),
        (new(0, -TIP), new(-SIDE, -SHOULDER)),
        (new(SIDE, -SHOULDER), new(0, -TIP)),
    ];

    public static HexResource Cut(int x, int y, IEnumerable<OSMGeneratorTile> tiles)
    {
        var centre = TilePlane.HexCentre(x, y);
        var reach = new Vector2D(SIDE, TIP);
        var water = new MeshModel();
        var roads = new MeshModel();
        foreach (var tile in tiles)
        {
            water.Append(Clip(tile.WaterGrid.Near(centre - reach, centre + reach), centre));
            roads.Append(Clip(tile.RoadGrid.Near(centre - reach, centre + reach), centre));
        }

        var waterVertices = water.VerticesFrom(centre);
        return new HexResource
        {
            x = x,
            y = y,
            roadTris = roads.tris,
            roadVertices = roads.VerticesFrom(centre),
            waterTris = water.tris,
            waterVertices = waterVertices,
            waterCoverage = WaterCoverageCalculator.Calculate(waterVertices, water.tris),
        };
    }

    /// <summary>The part of a mesh inside the hexagon around a point.</summary>
    public static MeshModel Clip(MeshModel mesh, Vector2D centre)
    {
        var slicer = new MeshSlicer();
        foreach (var (from, to) in Edges)
        {
            mesh = slicer.SliceAndGetPositive2D(mesh, centre + from, centre + to);
        }

        return mesh;
    }
}
