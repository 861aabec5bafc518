namespace Vostrel.Game.Maps.HexViews;

/// <summary>How a hex view grows out of the ground, sinks into it, and bobs between the two.</summary>
internal sealed class HexAppearance(Node node, RandomGenerator dice)
{
    /// <summary>The height of a row of hexes, in map units.</summary>
    private const float yStep = 1.5f * HexGridMath.HEX_RADIUS / (float)TilePlane.DEGREES;

    private const float SUNK = -3 * yStep;
    private const float LONGEST_DELAY = 0.5f;

    /// <summary>Seconds that each move of a bob takes, and its pause underground.</summary>
    private const float BOB_BEAT = 0.2f;

    private readonly ValueAnimator scaleAnimator = ValueAnimator.Create(node, 0);
    private readonly ValueAnimator heightAppearAnimator = ValueAnimator.Create(node, 0);
    private Vector2D pos;

    public void PlaceAt(Vector2D centre) => node.Position = pos = centre;

    public void Jump(bool shown)
    {
        scaleAnimator.SetValue(shown ? 1 : 0);
        heightAppearAnimator.SetValue(shown ? 0 : SUNK);
        Apply();
    }

    public void Grow(bool randomDelay)
    {
        float time = dice.Range(0.2f, 0.7f);
        float overshoot = Overshoot();
        float delay = randomDelay ? dice.Range(0, LONGEST_DELAY) : 0;
        scaleAnimator.AnimateTo(1, time, delay);
        heightAppearAnimator.AnimateTo(overshoot * yStep, time, delay);
        heightAppearAnimator.QueueAnimation(0, time * overshoot / 2);
    }

    public void Sink() => Sink(dice.Range(0.1f, 0.4f), dice.Range(0, LONGEST_DELAY));

    /// <summary>Sinks and comes back; gives the seconds until the hex is out of sight.</summary>
    public float Bob(bool randomDelay)
    {
        float delay = randomDelay ? dice.Range(0, BOB_BEAT) : 0;
        Sink(BOB_BEAT, delay);
        scaleAnimator.QueueAnimation(1, BOB_BEAT, BOB_BEAT);
        heightAppearAnimator.QueueAnimation(Overshoot() * yStep, BOB_BEAT, BOB_BEAT);
        heightAppearAnimator.QueueAnimation(0, BOB_BEAT);
        return delay + BOB_BEAT;
    }

    public void Apply()
    {
        if (heightAppearAnimator.isAnimating)
            node.Y = pos.Y + heightAppearAnimator.value;

        if (scaleAnimator.isAnimating)
            node.SetScale(scaleAnimator.value);
    }

    private float Overshoot() => dice.Range(0.2f, 0.5f);

    private void Sink(float time, float delay)
    {
        scaleAnimator.AnimateTo(0, time, delay);
        heightAppearAnimator.AnimateTo(SUNK, time, delay);
    }
}
