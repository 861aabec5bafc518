/*
 * Turns by an angle scaled to the time since the last frame, so a full turn takes 3.6 seconds at
 * any frame rate.
 */
namespace Vostrel.Game.UI.Widgets;

/// <summary>The turning sign of a wait.</summary>
public sealed class Spinner : Picture
{
    private const float DEGREES_PER_SECOND = 100;

    public Spinner(float side = 32) : base(SpriteLibrary.Get("spinnerIcon"), side)
    {
        Name = "Spinner";
        Color = Palette.Timber;
        this.EachFrame(() => Rotation += DEGREES_PER_SECOND * GameTime.Delta);
    }
}
