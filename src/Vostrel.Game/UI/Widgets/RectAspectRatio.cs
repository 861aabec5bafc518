namespace Vostrel.Game.UI.Widgets;

/// <summary>Keeps its element square, and no larger than a limit.</summary>
public sealed class RectAspectRatio(float maxSize = 10) : Component
{
    protected override void OnFrame() => this.Element.Sized(Math.Min(this.Element.Size.X, maxSize));
}
