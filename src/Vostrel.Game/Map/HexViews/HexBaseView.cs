namespace Vostrel.Game.Maps.HexViews;

/// <summary>The prism of one hex. It rises by moving: its walls are always full length, and the next row hides the rest.</summary>
public sealed class HexBaseView : Component
{
    private MeshNode fillMeshRenderer = null!;
    private MeshNode bottomLeftFillMeshRenderer = null!;
    private MeshNode bottomRightFillMeshRenderer = null!;

    public Material? TopMaterial => fillMeshRenderer.Material;

    public void Initialize(HexPrism prism)
    {
        bottomLeftFillMeshRenderer = Node.AddChild(new MeshNode(prism.bottomLeftFillMesh).Named("bottom left fill"));
        bottomRightFillMeshRenderer = Node.AddChild(new MeshNode(prism.bottomRightFillMesh).Named("bottom right fill"));
        fillMeshRenderer = Node.AddChild(new MeshNode(prism.fillMesh, ColorFactory.unownedMaterial[0]).Named("inner polygon"));
    }

    public void SetMaterial(Material material, Material leftMaterial, Material rightMaterial)
    {
        SetMaterial(material);
        bottomLeftFillMeshRenderer.Material = leftMaterial;
        bottomRightFillMeshRenderer.Material = rightMaterial;
    }

    public void SetMaterial(Material material) => fillMeshRenderer.Material = material;

    public void SetY(float val) => fillMeshRenderer.Y = bottomLeftFillMeshRenderer.Y = bottomRightFillMeshRenderer.Y = val;

    public void SetActive(bool active) =>
        fillMeshRenderer.Active = bottomLeftFillMeshRenderer.Active = bottomRightFillMeshRenderer.Active = active;
}
