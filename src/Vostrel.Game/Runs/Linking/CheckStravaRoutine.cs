/*
 * Polls the account every 3 seconds from Execute on, and copies the server's token into the local
 * account. When a fetch brings a token, Connected turns true and the callback given to Execute
 * runs once. The loop then goes on without further requests until Dispose stops it.
 */
namespace Vostrel.Game.Runs.Linking;

/// <summary>Watches the account on the server until the player has agreed to the link in the browser.</summary>
public sealed class CheckStravaRoutine : VostrelObject
{
    /// <summary>Seconds between looks.</summary>
    private const float INTERVAL = 3;

    private Routine? _routine;
    /// <summary>
    /// True from a request to either of its answers, so that a reply slower than INTERVAL does not
    /// lead to a second request beside it.
    /// </summary>
    private bool _requesting;
    private Action? _onConnectedCallback;

    public bool Connected { get; private set; }

    public void Execute(Action onConnected)
    {
        // A second call while polling changes nothing: the first callback stays.
        if (_routine is not null)
            return;

        _onConnectedCallback = onConnected;
        _routine = mainManager.RunRoutine(Poll());
    }

    /// <summary>
    /// A fetch still under way can store its token afterwards, but finds no callback to run.
    /// </summary>
    public void Dispose()
    {
        StopRoutine(_routine);
        (_routine, _onConnectedCallback) = (null, null);
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            yield return Wait.Seconds(INTERVAL);
            CheckStrava();
        }
    }

    private void CheckStrava()
    {
        if (_requesting || Connected || !string.IsNullOrEmpty(state.accountState.account.stravaToken) || !state.IsLoggedIn())
            return;

        _requesting = true;
        AccountResource.Fetch(Context.ctx, Adopt, _ => _requesting = false);
    }

    private void Adopt(AccountResource account)
    {
        _requesting = false;
        state.accountState.account.stravaToken = account.stravaAccessToken;
        Connected = !string.IsNullOrEmpty(account.stravaAccessToken);
        if (!Connected)
            return;

        _onConnectedCallback?.Invoke();
        _onConnectedCallback = null;
    }
}
