namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>An unseen area that takes the next tap. Taps beside it reach whatever lies beneath.</summary>
public sealed class TapListener : VostrelBehaviour
{
    // The hand beckons below the middle of the screen: canvas units, and radians a second.
    private const float HAND_DROP = 36;
    private const float HAND_SWING = 8;
    private const float HAND_SPEED = 5;

    private static readonly Color ShadeColor = Color.Black.WithAlpha(0.5f);

    private Button button = null!;
    private GuideHand pointer = null!;

    public event Action? onTap;

    /// <summary>The numbers are the shares of the canvas cut away on the left, right, bottom and top.</summary>
    public void SetTarget(float minx = 0, float maxx = 0, float miny = 0, float maxy = 0) =>
        button.Spanning(minx, miny, 1 - maxx, 1 - maxy);

    public void ShowPointer() => pointer.Active = true;

    public void HidePointer() => pointer.Active = false;

    /// <summary>Turns the area into a shade over the whole screen, which swallows taps.</summary>
    public void ShowOverlay()
    {
        SetTarget();
        HidePointer();
        (Active, button.Color, button.Interactable) = (true, ShadeColor, false);
    }

    public void HideOverlay() => (Active, button.Color, button.Interactable) = (false, Color.Clear, true);

    protected override Node Build() =>
        button = new Button(() => onTap?.Invoke()) { PressedScale = 1 }.Stretched().Holding(pointer = new GuideHand());

    protected override void OnFrame() => pointer.Y = HAND_SWING * MathF.Sin(GameTime.Now * HAND_SPEED) - HAND_DROP;
}
