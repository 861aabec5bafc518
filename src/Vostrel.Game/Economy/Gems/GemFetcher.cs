/*
 * Wraps the two server calls on gems in one shared path, Request, which turns guests away, raises
 * requestInProgress while a call is out and lowers it on either outcome.
 */
namespace Vostrel.Game.Economics.Gems;

/// <summary>Carries the gem ledger's requests to the game server. For a guest they fail at once.</summary>
public sealed class GemFetcher : VostrelObject, GemsHandler.IGemFetcher
{
    public bool requestInProgress { get; private set; }

    public void GetGems(Action<int> success, Action? failure) =>
        Request((answered, failed) => GemsResource.GetGems(Context.ctx, answered, failed), success, failure);

    public void CreateGemEvent(GemsHandler.PendingGemEvent gemEvent, Action<int> success, Action? failure) => Request(
        (answered, failed) =>
            GemsResource.RecordGemEvent(Context.ctx, gemEvent.gemAmount, gemEvent.eventType, gemEvent.id, answered, failed),
        success,
        failure);

    private void Request(Action<Action<int>, Action<APIError>> send, Action<int> success, Action? failure)
    {
        // For a guest, failure runs before the method returns, and requestInProgress stays as it
        // was.
        if (!state.IsLoggedIn())
        {
            failure?.Invoke();
            return;
        }

        requestInProgress = true;
        send(
            count =>
            {
                // The flag drops only after the callback, which therefore still sees the request
                // as in progress.
                success(count);
                requestInProgress = false;
            },
            _ =>
            {
                // The error's details end here; callers learn only that it failed.
                failure?.Invoke();
                requestInProgress = false;
            });
    }
}
