namespace Vostrel.Game.UI.Widgets;

/// <summary>Shrinks the <see cref="Button"/> that it is attached to a little while that is pressed.</summary>
public sealed class ButtonAnimator : Component
{
    private const float SCALE_AFTER_CLICK = 0.92f;
    private const float BASE_SCALE = 1;
    private const float DURATION = 0.1f;

    private ValueAnimator animator = null!;

    protected override void OnCreate()
    {
        animator = ValueAnimator.Create(Node, BASE_SCALE);
        var button = (Button)Node;
        button.PressedScale = 1;
        button.onPressed += down => animator.AnimateTo(down ? SCALE_AFTER_CLICK : BASE_SCALE, DURATION);
    }

    protected override void OnFrame()
    {
        if (animator.isAnimating)
            Node.SetScale(animator.value);
    }
}
