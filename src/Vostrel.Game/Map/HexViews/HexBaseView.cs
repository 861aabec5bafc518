/*
 * Holds the top, two walls and two rims of a hex under one inner node, so that height and
 * visibility change for all of them together. Initialize builds that node and has to run before
 * anything else is called.
 */
namespace Vostrel.Game.Maps.HexViews;

/// <summary>The prism of one hex. It rises by moving: its walls are always full length, and the next row hides the rest.</summary>
public sealed class HexBaseView : Component
{
    private Node faces = null!;
    private MeshNode fillMeshRenderer = null!;
    private MeshNode bottomLeftFillMeshRenderer = null!;
    private MeshNode bottomRightFillMeshRenderer = null!;

    public Material? TopMaterial => fillMeshRenderer.Material;

    /// <summary>
    /// The top starts with the first unowned material, but the walls get theirs only from the
    /// SetMaterial that takes three.
    /// </summary>
    public void Initialize(HexPrism prism) => Node.Add(faces = new Node("prism")
    {
        (bottomLeftFillMeshRenderer = new MeshNode(prism.bottomLeftFillMesh).Named("bottom left fill")),
        (bottomRightFillMeshRenderer = new MeshNode(prism.bottomRightFillMesh).Named("bottom right fill")),
        (fillMeshRenderer = new MeshNode(prism.fillMesh, ColorFactory.unownedMaterial[0]).Named("inner polygon")),
        new MeshNode(prism.litRimMesh, ColorFactory.litRimMaterial) { Layer = MapLayers.RIM },
        new MeshNode(prism.shadedRimMesh, ColorFactory.shadedRimMaterial) { Layer = MapLayers.RIM },
    });

    public void SetMaterial(Material material, Material leftMaterial, Material rightMaterial)
    {
        SetMaterial(material);
        bottomLeftFillMeshRenderer.Material = leftMaterial;
        bottomRightFillMeshRenderer.Material = rightMaterial;
    }

    /// <summary>
    /// Recolours the top alone; the walls keep what they had.
    /// </summary>
    public void SetMaterial(Material material) => fillMeshRenderer.Material = material;

    /// <summary>
    /// Moves the inner node, so the position of the component's own node stays as it was.
    /// </summary>
    public void SetY(float val) => faces.Y = val;

    public void SetActive(bool active) => faces.Active = active;
}
