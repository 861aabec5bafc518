using System.Text.Json;

namespace Vostrel.Game.Server;

/// <summary>One request to the game server, from sending to its one callback, with at most one renewal of the access token.</summary>
internal sealed class ServerCall(
    Resource.CreateRequest builder, Component host, Action? success, Action<APIError>? failure, Action<WebRequest>? process)
{
    private readonly SessionResource _session = SessionResource.GetSession();

    public bool MayRenew { get; set; } = true;

    public bool ProcessesAsJob { get; init; }

    public void Send() => host.RunRoutine(ProcessingRoutine(builder()));

    private IEnumerator ProcessingRoutine(WebRequest request)
    {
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

    private void Report(WebRequest request, bool readable)
    {
        if (readable)
        {
            success?.Invoke();
        }
        else
        {
            Resource.GenerateError(request, skipParse: true);
            failure?.Invoke(new APIError());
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
        bool sameSession = _session == SessionResource.GetSession();
        if (reported?.type == APIError.Type.AuthenticationAccessTokenExpired && MayRenew && sameSession)
        {
            MayRenew = false;
            SessionResource.RefreshAccessToken(host, Send, failure);
            return;
        }

        var error = Resource.GenerateError(request, skipParse: reported == null);
        failure?.Invoke(error);
    }
}
