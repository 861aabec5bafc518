namespace Vostrel.Engine.Typography;

/// <summary>One character of a text with the style that the markup gave it; no colour means the label's.</summary>
internal readonly record struct Letter(int CodePoint, Glyph Glyph, float Size, Color? Color)
{
    public float Advance => Glyph.Advance * Size;
}
