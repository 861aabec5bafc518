using System.Text.Json;

namespace Vostrel.Game.World.Players;

/// <summary>Fetches the account once at a reset, and from then on keeps the server's copy in step with the device.</summary>
public sealed class AccountResourceSyncer : IDisposable
{
    private const float SEND_INTERVAL_SECONDS = 10;

    /// <summary>
    /// Seconds after which a new upload goes though the last has not been answered: longer than any pause between attempts
    /// and the time-out of both its requests.
    /// </summary>
    private const float UPLOAD_PATIENCE_SECONDS = 130;

    /// <summary>
    /// Hexes of an empire, an account of some 4 MB, from which what an upload leaves behind is worth a look at the whole heap.
    /// </summary>
    private const int LARGE_EMPIRE = 50_000;

    /// <summary>What a server answers a body larger than it takes.</summary>
    private const int TOO_LARGE = 413;

    /// <summary>
    /// The account, on its server, whose upload was refused as larger than the server takes, and the size of its empire then.
    /// It outlives resets, so that a login or a failed pass does not build the same refused upload again.
    /// </summary>
    private static (string? Server, long Account, int Hexes)? _tooLarge;

    private bool _dead;
    private bool _fetching;
    private int _fetchAttempt;
    private float _lastSend;
    private float _uploadStarted = float.NegativeInfinity;

    /// <summary>What the fetch brought; null for a guest and after a failure.</summary>
    public AllPlayerModel? data { get; private set; }

    /// <summary>The fetch succeeded, or a guest did not need one.</summary>
    public bool success { get; private set; }

    /// <summary>The fetch failed because the server no longer accepts the session; asking again will not help.</summary>
    public bool sessionRefused { get; private set; }

    /// <summary>Why the last fetch failed; null after a success.</summary>
    public APIError? failure { get; private set; }

    public bool hasData => data != null;

    /// <summary>The server refused the account as too large, and the player has yet to see it said.</summary>
    public static bool EmpireOutgrewServer { get; set; }

    /// <summary>The main component outlives resets, and so do the requests that it hosts.</summary>
    private static Component Host => MainManager.instance;

    public IEnumerator Fetch()
    {
        data = null;
        failure = null;
        sessionRefused = false;
        _fetching = SessionResource.LoggedIn();
        success = !_fetching;
        if (!_fetching)
        {
            yield break;
        }

        SendFetch();
        bool serverWasAway = !ConnectivityTester.serverConnection.Value;
        while (_fetching)
        {
            yield return null;
            bool serverIsThere = ConnectivityTester.serverConnection.Value;

            // What was sent while the server was away may hang until it times out, long after the server is back.
            if (serverWasAway && serverIsThere)
            {
                Log.Info("[StateManager] The server is back; asking for the account again");
                SendFetch();
            }

            serverWasAway = !serverIsThere;
        }
    }

    public void TrySend(StateManager state)
    {
        if (GameTime.Now >= _lastSend + SEND_INTERVAL_SECONDS)
        {
            ForceSend(state);
        }
    }

    /// <param name="done">Is told whether the server took the account. A guest sends nothing, and hears nothing.</param>
    public void ForceSend(StateManager state, Action<bool>? done = null)
    {
        _lastSend = GameTime.Now;
        if (SessionResource.LoggedIn() && StillTooLarge(state))
        {
            done?.Invoke(false);
            return;
        }

        // A record made now would wait for the server and then go with what the device held now: it is made once it may go.
        if (SessionResource.LoggedIn() && AccountResource.UploadHeld)
        {
            done?.Invoke(false);
            return;
        }

        // An upload that waits for its answer is given up only when no answer can come any longer.
        if (SessionResource.LoggedIn() && (done != null || GameTime.Now >= _uploadStarted + UPLOAD_PATIENCE_SECONDS))
        {
            _uploadStarted = GameTime.Now;
            AccountUpload upload = null!;
            upload = new AccountUpload(state, Host, () => _dead, sent =>
            {
                _uploadStarted = float.NegativeInfinity;
                if (upload.Failure is { status: TOO_LARGE } && upload.EmpireSent > 0)
                {
                    RefusedAsTooLarge(upload.EmpireSent);
                }
                else if (sent)
                {
                    (_tooLarge, EmpireOutgrewServer) = (null, false);
                }

                if (upload.EmpireSent >= LARGE_EMPIRE)
                {
                    LetGoOfUpload();
                }

                done?.Invoke(sent);
            });
            upload.Start();
        }
    }

    /// <summary>
    /// An upload of a long account leaves copies of it behind in the embedded server, which runs in the game's process: the body
    /// as it came, the hexes that it was read into and the list that it stored in place of the last, which lived long enough to
    /// reach the oldest generation. Only a collection of the whole heap frees them, and the runtime, left to its budget, comes to it
    /// after several uploads, with the process hundreds of megabytes larger by then. One is begun now, in the background,
    /// beside the game's frames; <see cref="AccountResource.Save"/> begins another once the body is written.
    /// </summary>
    private static void LetGoOfUpload() => GC.Collect(2, GCCollectionMode.Forced, blocking: false);

    /// <summary>The same empire, or a larger one, would only be refused again: the upload waits until the empire is smaller.</summary>
    private static bool StillTooLarge(StateManager state) =>
        _tooLarge is { } refused && (refused.Server, refused.Account) == Account() && state.worldState.GetEmpire().Count >= refused.Hexes;

    private static void RefusedAsTooLarge(int hexes)
    {
        var (server, account) = Account();
        if (_tooLarge is { } before && before.Server == server && before.Account == account)
        {
            _tooLarge = (server, account, Math.Min(hexes, before.Hexes));
            return;
        }

        _tooLarge = (server, account, hexes);
        EmpireOutgrewServer = true;
        Log.Warning($"[PlayerSync] The server no longer takes the account, whose empire of {hexes} hexes has outgrown it; "
            + "it is kept on this device, and sent again once the empire is smaller");
    }

    private static (string? Server, long Account) Account() =>
        (SessionResource.GetSession().server, SessionResource.GetSession().accountId);

    /// <summary>Sends a fetch whose answer counts until another is sent.</summary>
    private void SendFetch()
    {
        int attempt = ++_fetchAttempt;
        AccountResource.Fetch(
            Host,
            account =>
            {
                if (attempt == _fetchAttempt)
                {
                    HandleFetched(account);
                }
            },
            error =>
            {
                if (attempt == _fetchAttempt)
                {
                    HandleFetchFailure(error);
                }
            });
    }

    public void Dispose() => _dead = true;

    /// <summary>An account of years is turned into the player's data beside the game's frames.</summary>
    private void HandleFetched(AccountResource account) => Host.RunJob(() => Read(account), HandleRead);

    private static (AllPlayerModel? Data, string? Malformed) Read(AccountResource account)
    {
        try
        {
            return (AllPlayerModel.Create(account), null);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or JsonException)
        {
            return (null, exception.Message);
        }
    }

    private void HandleRead((AllPlayerModel? Data, string? Malformed) read)
    {
        if (read.Data is { } built)
        {
            data = built;
            success = true;
        }
        else
        {
            HandleFetchFailure(new APIError { error = "MalformedAccount", message = read.Malformed ?? "" });
        }

        _fetching = false;
    }

    private void HandleFetchFailure(APIError error)
    {
        Log.Info($"[StateManager] Failed to fetch account resource={error.error}");
        failure = error;
        sessionRefused = error.type == APIError.Type.AuthenticationNotAuthorized;
        _fetching = false;
    }
}
