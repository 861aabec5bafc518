namespace Vostrel.Engine.Graphics;

/// <summary>A node that draws something.</summary>
public abstract class Drawable : Node
{
    /// <summary>Draws this and all below it without colour.</summary>
    public bool Greyscale { get; set; }

    /// <summary>What <see cref="Draw"/> stays within, in the node's own units; nothing is drawn when it is off screen.</summary>
    protected internal abstract Rect DrawBounds { get; }

    /// <summary>Draws in the node's own units, y upward.</summary>
    protected internal abstract void Draw(Painter painter);
}
