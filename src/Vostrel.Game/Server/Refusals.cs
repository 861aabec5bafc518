namespace Vostrel.Game.Server;

/// <summary>
/// Requests that the server turned down, each by its method and whole address. One refusal is an answer, such as a tile that no
/// game has posted yet; the same refusal again says that asking changes nothing, and from then on the request waits between
/// tries as a failing one does, while the others of its kind go on.
/// </summary>
internal sealed class Refusals
{
    /// <summary>Far more than the map asks for at once; past it, what is resting already is kept and the rest forgotten.</summary>
    private const int MOST_REMEMBERED = 1024;

    private readonly Dictionary<string, Refusal> _refused = [];

    /// <summary>Whether the request must wait for now.</summary>
    public bool IsPaused(string address) => _refused.TryGetValue(address, out var refusal) && GameTime.Now < refusal.RetryAt;

    /// <summary>The server turned the request down, without being in trouble.</summary>
    public void Note(string address, int status, TimeSpan? retryAfter)
    {
        if (_refused.TryGetValue(address, out var last))
        {
            if (last.Status == status)
            {
                last.Repeats++;
                last.RetryAt = GameTime.Now + Backoff.Pause(last.Repeats, retryAfter);
            }
            else
            {
                (last.Status, last.Repeats, last.RetryAt) = (status, 0, GameTime.Now);
            }

            return;
        }

        if (_refused.Count >= MOST_REMEMBERED)
        {
            foreach (var (known, _) in _refused.Where(entry => !IsPaused(entry.Key)).ToList())
            {
                _refused.Remove(known);
            }
        }

        if (_refused.Count < MOST_REMEMBERED)
        {
            _refused[address] = new Refusal { Status = status, RetryAt = GameTime.Now };
        }
    }

    /// <summary>The request was answered: a later refusal is a first one again.</summary>
    public void Forget(string address) => _refused.Remove(address);

    private sealed class Refusal
    {
        public int Status;
        public int Repeats;
        public float RetryAt;
    }
}
