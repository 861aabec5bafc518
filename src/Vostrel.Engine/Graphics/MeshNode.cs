/*
 * Hands its mesh to the painter and reads the material's colour at each draw, so recolouring one
 * Material shows on every node that shares it.
 */
namespace Vostrel.Engine.Graphics;

/// <summary>Triangles of one colour.</summary>
public sealed class MeshNode(Mesh? mesh = null, Material? material = null) : Drawable
{
    public Mesh? Mesh { get; set; } = mesh;
    public Material? Material { get; set; } = material;

    protected internal override Rect DrawBounds => Mesh?.Bounds ?? default;

    protected internal override void Draw(Painter painter)
    {
        if (Mesh is not null)
            painter.DrawMesh(Mesh, Material?.Color ?? Color.White);
    }
}
