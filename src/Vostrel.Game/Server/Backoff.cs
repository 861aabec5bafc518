namespace Vostrel.Game.Server;

/// <summary>
/// How long the game leaves a failing request alone before it tries again, for every request that it repeats: after the first
/// failure the first pause, then twice as long after each further one up to the longest, or as long as the server asked in
/// Retry-After, within a minute. After the pause one request tries alone; the others of its kind follow once it has succeeded.
/// Requests are told apart by a key, such as their method and path.
/// </summary>
/// <param name="firstPause">Seconds of the pause after the first failure.</param>
/// <param name="longestPause">Seconds of the longest pause, unless the server asks for a longer one.</param>
public sealed class Backoff(float firstPause = Backoff.FIRST_PAUSE, float longestPause = Backoff.LONGEST_PAUSE)
{
    public const float FIRST_PAUSE = 1;
    public const float LONGEST_PAUSE = 8;

    /// <summary>The longest pause that a server's Retry-After is granted, so that no answer can stop the retries.</summary>
    public const float RETRY_AFTER_LIMIT = 60;

    /// <summary>
    /// Seconds after which a try that has not been heard of is given up for lost, as when what sent it was destroyed: longer
    /// than a request may take.
    /// </summary>
    private const float TRY_PATIENCE = 45;

    private readonly Dictionary<string, Trouble> _failing = [];

    /// <summary>Seconds to wait after so many failures in a row, given what the last one asked for.</summary>
    public static float Pause(
        int failures, TimeSpan? retryAfter, float firstPause = FIRST_PAUSE, float longestPause = LONGEST_PAUSE)
    {
        float pause = Math.Min(firstPause * MathF.Pow(2, Math.Clamp(failures, 1, 16) - 1), longestPause);
        return retryAfter is { } asked ? Math.Max(pause, (float)Math.Min(asked.TotalSeconds, RETRY_AFTER_LIMIT)) : pause;
    }

    /// <summary>Failures in a row of this kind of request; 0 once one has succeeded.</summary>
    public int Failures(string key) => _failing.TryGetValue(key, out var trouble) ? trouble.Failures : 0;

    /// <summary>Whether a request of this kind must wait for now.</summary>
    public bool IsPaused(string key) => _failing.TryGetValue(key, out var trouble) && GameTime.Now < trouble.RetryAt;

    /// <summary>
    /// Whether a request of this kind may go now. After a pause the first one to ask goes alone, and the others wait until
    /// it has an answer.
    /// </summary>
    public bool TryStart(string key)
    {
        if (!_failing.TryGetValue(key, out var trouble))
        {
            return true;
        }

        if (GameTime.Now < trouble.RetryAt || (trouble.Trying && GameTime.Now < trouble.TriedAt + TRY_PATIENCE))
        {
            return false;
        }

        (trouble.Trying, trouble.TriedAt) = (true, GameTime.Now);
        return true;
    }

    /// <summary>A request of this kind failed; answers the pause before the next.</summary>
    /// <param name="failuresWhenSent">
    /// <see cref="Failures"/> when the request went: a request sent before another failure was noted fails with it, and is not
    /// counted again. Null counts every failure.
    /// </param>
    public float NoteFailure(string key, TimeSpan? retryAfter, int? failuresWhenSent = null)
    {
        if (!_failing.TryGetValue(key, out var trouble))
        {
            _failing[key] = trouble = new Trouble();
        }

        if (failuresWhenSent is not { } before || before == trouble.Failures)
        {
            trouble.Failures++;
            trouble.RetryAt = GameTime.Now + Pause(trouble.Failures, retryAfter, firstPause, longestPause);
            trouble.Trying = false;
        }
        else if (retryAfter is { } asked)
        {
            trouble.RetryAt = Math.Max(trouble.RetryAt, GameTime.Now + Math.Min((float)asked.TotalSeconds, RETRY_AFTER_LIMIT));
        }

        return Math.Max(0, trouble.RetryAt - GameTime.Now);
    }

    public void NoteSuccess(string key) => _failing.Remove(key);

    /// <summary>The server answers again after it had stopped: every kind may try at once, and a try still under way may hang.</summary>
    public void Resume()
    {
        foreach (var trouble in _failing.Values)
        {
            (trouble.RetryAt, trouble.Trying) = (GameTime.Now, false);
        }
    }

    private sealed class Trouble
    {
        public int Failures;
        public float RetryAt;
        public bool Trying;
        public float TriedAt;
    }
}
