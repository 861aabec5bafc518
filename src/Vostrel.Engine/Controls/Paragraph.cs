/*
 * Turns wrapping on after Label's constructor; callers can still switch it off.
 */
namespace Vostrel.Engine.Controls;

/// <summary>A label that wraps.</summary>
public class Paragraph : Label
{
    public Paragraph(string text = "", TextStyle? style = null, Align align = Align.Center) : base(text, style, align) => Wraps = true;
}
