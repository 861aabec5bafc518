namespace Vostrel.Engine.Kit;

/// <summary>A small picture with a text after it: a price, a count, a time.</summary>
public sealed class IconLabel : Row
{
    public IconLabel(Sprite? icon = null, string text = "", TextStyle? style = null, float iconSize = 20) : base(spacing: 4)
    {
        Add(Icon = new Picture(icon, iconSize));
        Add(Label = new Label(text, style ?? TextStyle.Amount));
    }

    public Picture Icon { get; }
    public Label Label { get; }
}
