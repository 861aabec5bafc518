namespace Vostrel.Game.UI.Widgets;

/// <summary>Rays of light that turn slowly behind something precious.</summary>
public sealed class TurningRays : Picture
{
    private const float DEGREES_PER_SECOND = 12;

    public TurningRays(float? side = null)
        : base(SpriteLibrary.Get("rays"), side) => this.EachFrame(() => Rotation -= DEGREES_PER_SECOND * GameTime.Delta);
}
