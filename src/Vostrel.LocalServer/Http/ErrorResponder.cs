using Microsoft.AspNetCore.WebUtilities;

namespace Vostrel.LocalServer.Http;

/// <summary>Gives every failure the error record, since the game takes an answer's status from its body.</summary>
internal sealed class ErrorResponder(Action<string> log)
{
    private readonly FullDisk fullDisk = new(log);

    public async Task Invoke(HttpContext context, RequestDelegate next)
    {
        var failure = await Attempt(context, next);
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
            if (context.Response.StatusCode != StatusCodes.Status200OK)
            {
                return Plain(context.Response.StatusCode);
            }

            // A change that went through shows that the disk has room again.
            if (!HttpMethods.IsGet(context.Request.Method))
            {
                fullDisk.HasRoom();
            }

            return null;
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
        return new ApiException(status, phrase.Replace(" ", ""), phrase + ".");
    }
}
