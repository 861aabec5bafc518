/*
 * Each frame while animating, the distance to the target speeds the value up, the present velocity
 * damps it, and the new velocity moves it. Setup, which Create calls, must come first, as it makes
 * the property through which Set and OnFrame publish. To starts or bends a movement; Set ends it,
 * called from outside or by OnFrame on arrival.
 */
namespace Vostrel.Game.Maps.Animation;

/// <summary>Pulls one number to its target like a damped spring, and stops it as soon as it has passed.</summary>
public sealed class SpringAnimator : Component
{
    private const float PRECISION = 0.01f;

    private float stiffness;
    private float damping;
    private float target;
    private float velocity;
    private bool goingUp;

    public float value { get; set; }

    public bool isAnimating { get; private set; }

    public ReactiveProperty<float> reactiveValue { get; private set; } = null!;

    public static SpringAnimator Create(Node node, float stiffness, float damping, float value)
    {
        var spring = node.AddComponent<SpringAnimator>();
        spring.Setup(stiffness, damping, value);
        return spring;
    }

    public void Setup(float stiffness, float damping, float value)
    {
        (this.stiffness, this.damping, this.value) = (stiffness, damping, value);
        isAnimating = false;
        reactiveValue = new ReactiveProperty<float>(value);
    }

    public void Set(float newTarget)
    {
        value = target = newTarget;
        velocity = 0;
        isAnimating = false;
        reactiveValue.OnNext(value);
    }

    /// <summary>The velocity carries over, so a new target bends a movement in progress.</summary>
    public void To(float newTarget)
    {
        if (Math.Abs(value - newTarget) < PRECISION)
        {
            return;
        }

        isAnimating = true;
        target = newTarget;
        // Fixes which side counts as beyond the target, so a leftover velocity that first carries
        // the value away is not taken for passing.
        goingUp = value < target;
    }

    protected override void OnFrame()
    {
        if (!isAnimating)
        {
            return;
        }

        float nextVelocity = velocity + GameTime.Delta * (stiffness * (target - value) - damping * velocity);
        float next = value + GameTime.Delta * nextVelocity;
        bool atRest = Math.Abs(nextVelocity) < PRECISION && Math.Abs(next - target) < PRECISION;
        // Tests the value already published, not the next one: on the way up to 10, a 10.3 is
        // shown for one frame, and the following frame snaps to 10.
        bool passed = goingUp ? value > target : value < target;
        if (atRest || passed)
        {
            Set(target);
            return;
        }

        (value, velocity) = (next, nextVelocity);
        reactiveValue.Value = value;
    }
}
