/*
 * Shows one word after another on a disc, then calls back. ShowRunCountdown creates the view and
 * keeps it in a static field, which bars a second countdown. The end of the animation, or Cancel,
 * destroys the view and clears the field, so that another can start.
 */
namespace Vostrel.Game.Runs.Live;

/// <summary>Counts down to the start of a run.</summary>
public sealed class RunCountdownView : VostrelBehaviour
{
    /// <summary>Seconds for each word.</summary>
    private const float INTERVAL = 0.9f;

    private const float POP_SCALE = 1.35f;
    private const float POP_SECONDS = 0.4f;

    /// <summary>
    /// Four words at 0.9 seconds each put the callback about 3.6 seconds after the start.
    /// </summary>
    private static readonly string[] Words = ["3", "2", "1", "GO!"];

    private static RunCountdownView? runCountdownView;

    private Label text = null!;
    private Box disc = null!;
    private float _wordShownAt;

    /// <summary>Does nothing, and never calls back, while another countdown is shown.</summary>
    public static void ShowRunCountdown(Action onEnd)
    {
        if (runCountdownView is not null)
            return;

        runCountdownView = store.runCountdown.Instantiate(uiManager.uiGO);
        runCountdownView.StartCountdown(() =>
        {
            // The field is cleared before the callback, so that onEnd may itself start a new
            // countdown.
            Cancel();
            onEnd();
        });
    }

    public static void Cancel()
    {
        runCountdownView?.Node.Destroy();
        runCountdownView = null;
    }

    public void StartCountdown(Action onEnd) => RunRoutine(CountdownAnimation(onEnd));

    protected override Node Build() => (disc = Box.Disc(Palette.Timber, 128))
        .Holding(new Ring(Palette.Parchment, 4).Margined(6), text = new Label(TextStyle.Title with { Size = 48 }))
        .CenteredOn(new Vector2(0.5f, 0.74f))
        .Untouchable();

    /// <summary>
    /// A word appears at 1.35 times its size and eases to 1 over 0.4 seconds, well within its 0.9.
    /// </summary>
    protected override void OnFrame() =>
        Node.SetScale(float.Lerp(POP_SCALE, 1, Easing.ExponentialOut((GameTime.Now - _wordShownAt) / POP_SECONDS)));

    private IEnumerator CountdownAnimation(Action onEnd)
    {
        foreach (string word in Words)
        {
            (text.Text, _wordShownAt) = (word, GameTime.Now);
            disc.Color = word == Words[^1] ? Palette.Green : Palette.Timber;
            yield return Wait.Seconds(INTERVAL);
        }

        onEnd();
    }
}
