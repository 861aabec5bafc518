namespace Vostrel.Engine.Graphics;

/// <summary>A plain colour that many meshes share.</summary>
public sealed class Material(Color color)
{
    public Color Color { get; set; } = color;
}
