namespace Vostrel.Game.Maps.Colouring;

/// <summary>A filled hexagon on the canvas.</summary>
/// <param name="size">From the centre to a corner, in canvas units.</param>
public sealed class HexGraphic(Color color, float size = 50) : Graphic(color)
{
    private readonly Mesh mesh = new(HexPrism.Corners(size), [5, 0, 1, 5, 1, 2, 5, 2, 3, 5, 3, 4]);

    protected override Rect DrawBounds => mesh.Bounds;

    protected override void Draw(Painter painter) => painter.DrawMesh(mesh, Color);
}
