/*
 * Turns a failed check into a 400 by throwing, so code after it can rely on the condition.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vostrel.LocalServer.Http;

/// <summary>Checks of a caller's input.</summary>
internal static class Require
{
    public static void That([DoesNotReturnIf(false)] bool condition, string complaint)
    {
        if (!condition)
        {
            throw ApiException.BadRequest(complaint);
        }
    }
}
