/*
 * Carries a refusal's status, kind and message from the code that throws it up to ErrorResponder,
 * which writes all three into the JSON answer. The factories pair each status with its kind, so a
 * caller supplies little more than the message.
 */
namespace Vostrel.LocalServer.Http;

/// <summary>A refusal, which the caller receives as the error record.</summary>
internal sealed class ApiException(int status, string error, string message) : Exception(message)
{
    public int Status => status;

    /// <summary>The machine-readable kind.</summary>
    public string Error => error;

    public static ApiException BadRequest(string message) => new(StatusCodes.Status400BadRequest, "BadRequest", message);

    public static ApiException NotAuthorized(string message) =>
        new(StatusCodes.Status401Unauthorized, "Authentication.NotAuthorized", message);

    public static ApiException Forbidden(string message) => new(StatusCodes.Status403Forbidden, "Forbidden", message);

    public static ApiException NotFound(string message) => new(StatusCodes.Status404NotFound, "NotFound", message);

    /// <summary>
    /// A caller may pass a narrower kind; the status stays 409.
    /// </summary>
    public static ApiException Conflict(string message, string error = "Conflict") =>
        new(StatusCodes.Status409Conflict, error, message);
}
