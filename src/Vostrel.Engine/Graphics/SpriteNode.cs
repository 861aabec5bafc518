namespace Vostrel.Engine.Graphics;

/// <summary>A picture in the world, at its size in sprite units, with its pivot on the node.</summary>
public sealed class SpriteNode(Sprite? sprite = null) : Drawable
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Color { get; set; } = Color.White;

    protected internal override Rect DrawBounds => Sprite?.Bounds ?? default;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawSprite(Sprite, Sprite.Bounds, Color);
    }
}
