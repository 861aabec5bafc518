namespace Vostrel.Game.UI.Widgets;

/// <summary>Counts the number in the label that it is attached to up or down.</summary>
public sealed class AnimatedText : Component
{
    private const float UNITS_PER_SECOND = 10;
    private const float LONGEST_COUNT = 1;

    private Label _text = null!;
    private ValueAnimator _animator = null!;
    private bool _counting;

    /// <summary>Stops any count and shows this text.</summary>
    public string text
    {
        set
        {
            _animator.ClearQueue();
            _counting = false;
            _text.Text = value;
        }
    }

    public void AnimateTo(int count)
    {
        _counting = true;
        _animator.ClearQueue();
        _animator.QueueAnimationWithSpeed(count, UNITS_PER_SECOND, 0, LONGEST_COUNT, Easing.Linear);
    }

    protected override void OnCreate()
    {
        _text = (Label)Node;
        _animator = ValueAnimator.Create(Node, 0);
    }

    protected override void OnFrame()
    {
        if (_counting && _animator.isAnimating)
            _text.Text = NumberUtility.F((int)Math.Min(_animator.value, (double)int.MaxValue));
    }
}
