namespace Vostrel.Game.UI.Options;

/// <summary>A line of a menu: a picture, a caption, and an arrow that leads on.</summary>
public sealed class MenuButton : HeaderButton
{
    public MenuButton(string caption, string icon, Action? onClick = null, float height = 46)
        : base(caption, Palette.Paper, onClick)
    {
        Height = height;
        content.Spacing = 10;
        (text.Align, text.Grow) = (Align.Start, 1);
        content.AddChild(new Picture(SpriteLibrary.Get(icon), height * 0.6f)).SendToBack();
        Add(new Picture(SpriteLibrary.Get("nextIcon"), 14) { Color = Palette.Stone });
    }
}
