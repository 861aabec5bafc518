/*
 * Shows one icon in a round bubble; the icon setter needs the picture that Build creates.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>An icon in a plain circle.</summary>
public sealed class CircleMapIndicatorView : MapIndicatorView
{
    private Picture iconImage = null!;

    public Sprite icon
    {
        set => iconImage.Sprite = value;
    }

    protected override Node Build() => button = new Bubble(radius: 22, padding: 7) { (iconImage = new Picture(side: 30)) };
}
