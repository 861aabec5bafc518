/*
 * Wraps the rest of the pipeline: Attempt runs the next step and turns an exception or a status
 * other than 200 into an ApiException, which Invoke writes as JSON. A null from Attempt leaves the
 * response alone, because it succeeded or the caller is gone.
 */
using Microsoft.AspNetCore.WebUtilities;

namespace Vostrel.LocalServer.Http;

/// <summary>Gives every failure the error record, since the game takes an answer's status from its body.</summary>
/// <param name="writes">How many changes the store has written so far.</param>
internal sealed class ErrorResponder(Action<string> log, Func<long> writes)
{
    /// <summary>
    /// Shared by all requests, since it remembers the write count at its last refusal.
    /// </summary>
    private readonly FullDisk fullDisk = new(log, writes);

    public async Task Invoke(HttpContext context, RequestDelegate next)
    {
        var failure = await Attempt(context, next);
        // Once the response has started, its status and headers can no longer change.
        if (failure is not null && !context.Response.HasStarted)
        {
            context.Response.StatusCode = failure.Status;
            await Content.Json(new { failure.Status, failure.Error, failure.Message }).WriteTo(context.Response);
        }
    }

    private async Task<ApiException?> Attempt(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
            // Catches statuses set without an exception, such as 404 when no route matches.
            return context.Response.StatusCode != StatusCodes.Status200OK ? Plain(context.Response.StatusCode) : null;
        }
        catch (ApiException refusal)
        {
            return refusal;
        }
        catch (BadHttpRequestException malformed)
        {
            return Plain(malformed.StatusCode);
        }
        catch (Exception error) when (error is OperationCanceledException or Microsoft.AspNetCore.Connections.ConnectionResetException)
        {
            // The caller has hung up.
            return null;
        }
        catch (Exception error) when (FullDisk.Caused(error))
        {
            return fullDisk.Refuse();
        }
        catch (Exception error)
        {
            log($"{context.Request.Method} {context.Request.Path} failed: {error}");
            return Plain(StatusCodes.Status500InternalServerError);
        }
    }

    private static ApiException Plain(int status)
    {
        var phrase = ReasonPhrases.GetReasonPhrase(status);
        // 404 gives the kind "NotFound" and the message "Not Found."
        return new ApiException(status, phrase.Replace(" ", ""), phrase + ".");
    }
}
