namespace Vostrel.Engine.Controls;

/// <summary>Draws another element again, where that one stands but in this one's turn: to lift it above a shade.</summary>
public sealed class Likeness(Element original) : Element
{
    public Element Original { get; } = original;
}
