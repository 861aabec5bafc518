namespace Vostrel.Engine.Controls;

/// <summary>An element with a colour.</summary>
public abstract class Graphic(Color color) : Element
{
    public Color Color { get; set; } = color;
}
