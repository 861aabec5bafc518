/*
 * Turns a node through timed angles with one routine at a time: an endless rocking cycle while
 * active, or a single turn back to 0 once switched off. Both go through TurnTo, which starts from
 * the angle last set, so switching midway causes no jump.
 */
namespace Vostrel.Game.Maps.Animation;

/// <summary>Rocks its node to and fro while active, to draw the eye.</summary>
public sealed class Wobble : Component
{
    private const float ANGLE = 25;
    private const float WindUpDuration = 0.3f;
    private const float SwingDuration = 0.15f;
    private const float SettleDuration = 0.2f;
    private const float Pause = 1;
    /// <summary>
    /// Follows the wind-up to -ANGLE; one cycle lasts 0.3 + 5 * 0.15 + 1 = 2.05 seconds, pause
    /// included.
    /// </summary>
    private static readonly float[] Swings = [ANGLE, -ANGLE, ANGLE, -ANGLE, 0];

    public bool startActivated;

    private float _t;
    private bool _active;
    private Routine? _routine;

    public void SetActive(bool active)
    {
        if (active == _active)
        {
            return;
        }

        // Two running routines would both write the rotation.
        _routine?.Stop();
        _active = active;
        _routine = Context.ctx.RunRoutine(active ? Rock() : TurnTo(0, SettleDuration));
    }

    public void Set(float t) => Node.Rotation = _t = t;

    // An owner may have switched it on before its first frame.
    protected override void OnStart() => SetActive(startActivated || _active);

    protected override void OnDestroy() => _routine?.Stop();

    private IEnumerator Rock()
    {
        while (true)
        {
            yield return TurnTo(-ANGLE, WindUpDuration);
            foreach (float angle in Swings)
            {
                yield return TurnTo(angle, SwingDuration);
            }

            yield return Wait.Seconds(Pause);
        }
    }

    private IEnumerator TurnTo(float angle, float duration)
    {
        var (from, start) = (_t, GameTime.Now);
        while (GameTime.Now - start < duration)
        {
            Set(float.Lerp(from, angle, (GameTime.Now - start) / duration));
            yield return null;
        }

        // The loop ends at or past the duration without drawing the end, so the exact angle is set
        // here.
        Set(angle);
    }
}
