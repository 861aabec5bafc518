namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>A pointing hand whose position is that of its fingertip.</summary>
public sealed class GuideHand : Picture
{
    public GuideHand()
        : base(SpriteLibrary.Get("pointingHand"), 56) => this.At(Anchor.Center).Pivoted(new Vector2(0.4f, 0.97f)).Untouchable();
}
