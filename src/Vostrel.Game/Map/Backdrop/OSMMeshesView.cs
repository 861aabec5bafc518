namespace Vostrel.Game.Maps.Backdrop;

/// <summary>Draws the roads and water of a hex or of a background tile.</summary>
public sealed class OSMMeshesView : Component
{
    /// <summary>A hex's water laps over its edge a little, so that no land shows between two hexes of a lake.</summary>
    private const double HEX_WATER_SCALE = 1.01;

    private readonly MeshNode water = new() { Name = "water", Layer = MapLayers.WATER, Active = false };
    private readonly MeshNode roads = new() { Name = "roads", Layer = MapLayers.ROADS, Active = false };

    /// <summary>Shows the hex's meshes in place of the last one's; none if it has none yet.</summary>
    public void ShowHex(HexModel hex)
    {
        Fill(roads, hex.roadVertices, hex.roadTris, Vector2D.Zero, ColorFactory.roadsMaterial);
        Fill(water, hex.waterVertices, hex.waterTris, Vector2D.Zero, ColorFactory.waterMaterial);
        water.SetScale(HEX_WATER_SCALE);

        // Or the ground of the next hex would cut a hairline through every road that crosses into it.
        roads.SetScale(HexPrism.OVERLAP);
    }

    /// <summary>Shows a tile's meshes measured from its corner: whole map coordinates are too coarse in float, and would jitter.</summary>
    public void ShowTile(TileResource tile, Vector2D corner)
    {
        Fill(roads, tile.roadVertices, tile.roadTris, corner, ColorFactory.roadBackgroundMaterial);
        Fill(water, tile.waterVertices, tile.waterTris, corner, ColorFactory.waterBackgroundMaterial);
    }

    public void SetHeight(float newHeight) => roads.Y = water.Y = newHeight;

    protected override void OnCreate() => Node.Holding(water, roads);

    private static void Fill(MeshNode node, List<SerializableVector2> vertices, List<int> tris, Vector2D origin, Material material)
    {
        node.Active = tris.Count > 0;
        node.Material = material;
        node.Mesh = node.Active
            ? new Mesh(vertices.ConvertAll(vertex => (new Vector2D(vertex.x, vertex.y) - origin).ToVector2()), tris)
            : null;
    }
}
