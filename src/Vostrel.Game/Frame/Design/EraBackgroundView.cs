namespace Vostrel.Game.Frame.Design;

/// <summary>The sky and horizon of an era or an offer. It covers its parent.</summary>
public sealed class EraBackgroundView : Component
{
    public readonly Gradient backgroundImage = new(Palette.Parchment, Palette.Parchment);
    public readonly Picture horizonImage = new Horizon();

    /// <param name="art">The background to show.</param>
    /// <param name="pack">True for the low horizon of an offer, false for that of a whole screen.</param>
    public void Setup(EraBackgroundArt art, bool pack)
    {
        backgroundImage.BottomColor = art.gradient.bottomColor;
        backgroundImage.TopColor = art.gradient.topColor;
        horizonImage.Sprite = art.LoadSprite(pack);
    }

    protected override Node Build() => backgroundImage.Holding(horizonImage.DockedBottom()).Stretched().Clipped().Untouchable();

    protected override void OnDestroy() => SpriteLoader.ProgramUnload();

    /// <summary>As high as its picture is at the width that it is given.</summary>
    private sealed class Horizon : Picture
    {
        protected override Vector2 MeasureContent(float availableWidth) =>
            Sprite is { IsMissing: false } sprite ? sprite.Size * (availableWidth / sprite.Size.X) : default;
    }
}
