namespace Vostrel.Game.Frame.Design;

/// <summary>A sky, and the horizon that stands before it in an offer or on a whole screen.</summary>
public sealed record EraBackgroundArt(GradientColor gradient, string path)
{
    public Sprite? LoadSprite(bool pack) =>
        SpriteLoader.LoadSprites(path).FirstOrDefault(piece => piece.Name == (pack ? "offer" : "screen"));

    public void Unload() => SpriteLoader.ProgramUnload();
}
