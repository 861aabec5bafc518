namespace Vostrel.Game.Frame.Design;

/// <summary>The pictures of one kind of chest.</summary>
public sealed class ChestArt(string name)
{
    public readonly Sprite icon = SpriteLibrary.Get(name + "_icon");
    public readonly Sprite open = SpriteLibrary.Get(name + "_open");
    public readonly Sprite close = SpriteLibrary.Get(name + "_close");
}
