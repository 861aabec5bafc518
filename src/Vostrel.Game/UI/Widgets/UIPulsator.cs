/*
 * Runs a routine that rescales the target frame by frame until it is stopped or the component is
 * destroyed. The stored routine doubles as the running flag, so a second start does nothing.
 */
namespace Vostrel.Game.UI.Widgets;

/// <summary>Swells and shrinks a node, its own unless it is given another, to draw the eye.</summary>
public sealed class UIPulsator(Node? pulsateTransform = null) : Component
{
    private const float BASE = 1;
    private const float MULTIPLIER = 0.3f;
    private const float PERIOD = 0.85f;

    private Routine? pulsateEnumerator;

    private Node target => pulsateTransform ?? Node;

    public void StartPulsate() => pulsateEnumerator ??= Context.ctx.RunRoutine(Pulsate());

    public void StopPulsate()
    {
        if (pulsateEnumerator is null)
            return;

        target.SetScale(BASE);
        pulsateEnumerator.Stop();
        pulsateEnumerator = null;
    }

    private IEnumerator Pulsate()
    {
        for (float start = GameTime.Now; !IsDestroyed;)
        {
            // Within a period t climbs from 0 towards 1: the scale is 1.3 at 0, 1.15 at a quarter,
            // 1 at a half, and nears 1.3 again at the end.
            float t = (GameTime.Now - start) % PERIOD / PERIOD;
            target.SetScale(BASE + MULTIPLIER * Math.Abs(1 - 2 * t));
            yield return null;
        }
    }
}
