namespace Vostrel.Game.Maps.Colouring;

/// <summary>The materials of a hex's top and of its two walls.</summary>
public readonly record struct PrismMaterials(Material Top, Material Left, Material Right)
{
    public static PrismMaterials Of(Color top) => new(
        ColorUtility.CreateMaterial(top),
        ColorUtility.CreateMaterial(GraphicsDesign.GetBottomLeftFromTop(top)),
        ColorUtility.CreateMaterial(GraphicsDesign.GetBottomRightFromTop(top)));
}
