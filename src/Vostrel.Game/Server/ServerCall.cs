using System.Text.Json;

namespace Vostrel.Game.Server;

/// <summary>One request to the game server, from sending to its one callback, with at most one renewal of the access token.</summary>
internal sealed class ServerCall(
    Resource.CreateRequest builder, Component host, Action? success, Action<APIError>? failure, Action<WebRequest>? process)
{
    /// <summary>The session that the request acts for: it goes with that session's token, or not at all.</summary>
    private readonly SessionResource _session = SessionResource.GetSession();

    /// <summary>A request of a guest acts for nobody, and takes no token that came later.</summary>
    private readonly bool _madeLoggedIn = SessionResource.LoggedIn();
    private string? _kind;
    private string? _address;
    private int _failuresWhenSent;

    /// <summary>Shared by every request to the game server: what failed waits, whoever sends it.</summary>
    private static Backoff Pacing => field ??= new Backoff();

    private static Refusals Refused => field ??= new Refusals();

    /// <summary>What a request that was not sent, since its session ended while it waited, fails with.</summary>
    public const string SESSION_ENDED = "SessionEnded";

    /// <summary>The failure of a request that was not sent because the session that made it has ended.</summary>
    internal static APIError SessionEnded => new() { error = SESSION_ENDED, message = "The session that made the request has ended." };

    public bool MayRenew { get; set; } = true;

    public bool ProcessesAsJob { get; init; }

    /// <summary>
    /// Whether the request waits while others of its kind are failing. Not for what the player asks for and waits to hear
    /// of at once, such as a login; the game's own requests come back on timers, and would flood a server in trouble.
    /// </summary>
    public bool Paced { get; init; } = true;

    /// <summary>
    /// Whether the caller asks again on its own next call, as the map does for its land: then, while the request would have
    /// to wait, it fails at once with nothing sent, and nothing that the player sees waits on it in the caller's place.
    /// </summary>
    public bool FailsWhilePaused { get; init; }

    public void Send() => host.RunRoutine(ProcessingRoutine());

    /// <summary>Whether the request would wait now: others of its kind are failing, or it was turned down again the same way.</summary>
    internal static bool IsHeld(WebRequest request) =>
        Pacing.IsPaused(KindOf(request)) || Refused.IsPaused(AddressOf(request));

    /// <summary>The server answers its ping again after it had stopped: what waited for it may go at once.</summary>
    internal static void ServerReturned() => Pacing.Resume();

    private IEnumerator ProcessingRoutine()
    {
        var request = builder();
        if (Paced)
        {
            _kind = KindOf(request);
            _address = AddressOf(request);
            if (!MayStart())
            {
                if (FailsWhilePaused)
                {
                    // Still on a later frame, as every answer comes.
                    yield return null;
                    failure?.Invoke(new APIError { message = "Not sent: its kind rests after failures" });
                    yield break;
                }

                do
                {
                    yield return null;
                    if (!Belonging.MayActFor(_session, _madeLoggedIn))
                    {
                        // Its data stays where the device keeps it, for the session's owner; the caller hears of no answer.
                        failure?.Invoke(SessionEnded);
                        yield break;
                    }
                }
                while (!MayStart());

                // Built again with the session's access token as it is now, renewed perhaps; a guest's goes as it was made.
                if (_madeLoggedIn)
                {
                    request = builder();
                }
            }

            _failuresWhenSent = Pacing.Failures(_kind);
        }

        yield return request.Send();

        if (!Resource.Succeeded(request))
        {
            HandleRefusal(request);
        }
        else if (ProcessesAsJob)
        {
            host.RunJob(() => TryProcess(request), readable => Report(request, readable));
        }
        else
        {
            Report(request, TryProcess(request));
        }
    }

    /// <summary>Its own refusal first, since a kind that may go lets this request try alone and waits for its answer.</summary>
    private bool MayStart() => !Refused.IsPaused(_address!) && Pacing.TryStart(_kind!);

    /// <summary>Method and whole address: what a refusal that comes back is kept by.</summary>
    private static string AddressOf(WebRequest request) => request.Method + " " + request.Url;

    /// <summary>Method and address without the query: the hexes of one box fail as those of any other do.</summary>
    private static string KindOf(WebRequest request) =>
        request.Method + " " + (Uri.TryCreate(request.Url, UriKind.Absolute, out var address)
            ? address.GetLeftPart(UriPartial.Path)
            : request.Url.Split('?')[0]);

    private void Report(WebRequest request, bool readable)
    {
        if (readable)
        {
            NotePacing(troubled: false, null);
            if (_address != null)
            {
                Refused.Forget(_address);
            }

            success?.Invoke();
        }
        else
        {
            // The same answer would come again at once.
            var error = Resource.GenerateError(request, skipParse: true);
            NotePacing(troubled: true, error.RetryAfter);
            failure?.Invoke(new APIError { RetryAfter = error.RetryAfter });
        }
    }

    /// <summary>
    /// A server that cannot be reached, or that is unwell, overloaded or sends elsewhere, is left alone for a while. One that
    /// turns down this one request, or has nothing of the kind yet (a tile that no game has posted), answers well enough, and
    /// the others of its kind may go; only this request waits if it is turned down again the same way.
    /// </summary>
    private static bool IsTrouble(WebRequest request) =>
        request.Error != null || request.StatusCode is < 200 or (>= 300 and < 400) or 408 or 429 or >= 500;

    private void NotePacing(bool troubled, TimeSpan? retryAfter)
    {
        if (_kind == null)
        {
            return;
        }

        if (troubled)
        {
            Pacing.NoteFailure(_kind, retryAfter, _failuresWhenSent);
        }
        else
        {
            Pacing.NoteSuccess(_kind);
        }
    }

    private bool TryProcess(WebRequest request)
    {
        try
        {
            process?.Invoke(request);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void HandleRefusal(WebRequest request)
    {
        var reported = Resource.ReadError(request);

        // Once another player has logged in, a replay would write this request's data into their account.
        if (reported?.type == APIError.Type.AuthenticationAccessTokenExpired && MayRenew && Belonging.MayRenewFor(_session))
        {
            MayRenew = false;
            NotePacing(troubled: false, null);
            SessionResource.RefreshAccessToken(host, Send, failure);
            return;
        }

        var error = Resource.GenerateError(request, skipParse: reported == null);
        bool trouble = IsTrouble(request);
        NotePacing(trouble, error.RetryAfter);
        if (!trouble && _address != null)
        {
            Refused.Note(_address, request.StatusCode, error.RetryAfter);
        }

        failure?.Invoke(error);
    }
}
