namespace Vostrel.Engine.Graphics;

/// <summary>What a node inherits for drawing: the way to the screen's pixels, its fade and whether it is grey.</summary>
internal readonly record struct DrawState(Affine Transform, float Opacity, bool Grey)
{
    public bool ShowsNothing => Opacity <= 0 || Transform.Determinant == 0;

    public DrawState Enter(Node node) =>
        new(Transform * node.LocalTransform, Opacity * node.Opacity, Grey || node is Drawable { Greyscale: true });
}
