namespace Vostrel.Game.Maps.Animation;

/// <summary>Moves one number through a queue of timed, eased steps. Views read it while it <see cref="isAnimating"/>.</summary>
public sealed class ValueAnimator : Component
{
    private const float NO_TIME_LIMIT = 10000;

    private readonly Queue<ValueAnimatorStep> steps = new();
    private ReactiveProperty<float>? published;
    private float lastValue;
    private float timeStart;
    private int changedInFrame = -1;

    public ValueAnimator() => Enabled = false;

    /// <summary>True from a change until the frame after the last one, so that a view always sees the final value.</summary>
    public bool isAnimating => Enabled;

    public float value { get; private set; }

    public ReadOnlyReactiveProperty<float> reactiveValue => published ??= new ReactiveProperty<float>(value);

    public static ValueAnimator Create(Node node, float value)
    {
        var animator = node.AddComponent<ValueAnimator>();
        animator.Setup(value);
        return animator;
    }

    public static float GetDurationForSpeed(float start, float target, float speed, float maxTimeToGetThere) =>
        Math.Min(speed == 0 ? 1 : Math.Abs(target - start) / speed, maxTimeToGetThere == 0 ? NO_TIME_LIMIT : maxTimeToGetThere);

    public void Setup(float value)
    {
        this.value = value;
        published = null;
    }

    public void SetValue(float newValue)
    {
        Enabled = true;
        steps.Clear();
        lastValue = newValue;
        Publish(newValue);
    }

    /// <summary>Drops the queued steps, so that the next one starts where the value is now.</summary>
    public void ClearQueue()
    {
        steps.Clear();
        lastValue = value;
    }

    /// <summary>Appends a step; without a curve it is slow at both ends.</summary>
    public void QueueAnimation(float targetValue, float timeToGetThere, float delay = 0, Func<float, float>? function = null)
    {
        Enabled = true;
        steps.Enqueue(new ValueAnimatorStep(targetValue, timeToGetThere, delay, function));
        timeStart = GameTime.Now;
    }

    public void QueueAnimationWithSpeed(
        float target, float speed, float delay = 0, float maxTimeToGetThere = 0, Func<float, float>? function = null) =>
        QueueAnimation(target, GetDurationForSpeed(value, target, speed, maxTimeToGetThere), delay, function);

    /// <summary>Clears the queue and heads for the target from where the value is now.</summary>
    public void AnimateTo(float target, float timeToGetThere, float delay = 0, Func<float, float>? function = null)
    {
        ClearQueue();
        QueueAnimation(target, timeToGetThere, delay, function);
    }

    /// <summary>Jumps to the end of the queue.</summary>
    public void Finish()
    {
        if (steps.Count == 0)
            return;

        float target = steps.Last().value;
        steps.Clear();
        Publish(target);
    }

    protected override void OnFrame()
    {
        if (!steps.TryPeek(out var step))
        {
            // A value set from outside stays flagged through the next frame, whether its view's turn is before ours or after.
            Enabled = GameTime.FrameCount <= changedInFrame + 1;
            return;
        }

        float elapsed = GameTime.Now - timeStart;
        if (elapsed <= step.delay)
            return;

        float t = (elapsed - step.delay) / step.time;
        if (t > 1)
        {
            steps.Dequeue();
            lastValue = step.value;
            timeStart = GameTime.Now;
        }

        value = t > 1 ? step.value : lastValue + (step.value - lastValue) * (step.function?.Invoke(t) ?? Easing.Cosine(t));
        published?.Value = value;
    }

    private void Publish(float newValue)
    {
        changedInFrame = GameTime.FrameCount;
        value = newValue;
        published?.Value = newValue;
    }
}
