using System.Text;
using System.Text.RegularExpressions;

namespace Vostrel.Game.Server;

/// <summary>Makes a server's answer fit for the log by blanking the tokens and passwords that it holds or repeats.</summary>
internal static partial class SecretMask
{
    private const string MASK = "***";

    /// <summary>An unreadable answer can be a whole account or a tile's meshes; its beginning tells enough.</summary>
    private const int MAX_LENGTH = 2000;

    public static string AnswerOf(WebRequest request)
    {
        // Only the beginning is kept, so only the beginning is read: an answer can be tens of megabytes. A secret that begins
        // within what is kept lies wholly within what is read.
        var secrets = SecretsSentWith(request).ToList();
        int read = MAX_LENGTH + 1 + secrets.Max(secret => secret?.Length ?? 0);
        var data = request.Data;
        string text = Encoding.UTF8.GetString(data, 0, Math.Min(data.Length, read * 4));
        text = SecretValue().Replace(text.Length > read ? text[..read] : text, MASK);
        foreach (string? secret in secrets)
        {
            if (!string.IsNullOrEmpty(secret))
            {
                text = text.Replace(secret, MASK);
            }
        }

        return text.Length > MAX_LENGTH ? text[..MAX_LENGTH] + "..." : text;
    }

    private static IEnumerable<string?> SecretsSentWith(WebRequest request)
    {
        var session = SessionResource.GetSession();
        var inBody = SecretValue().Matches(Encoding.UTF8.GetString(request.Body ?? [])).Select(match => match.Value).ToList();
        return [session.accessToken, session.refreshToken, Resource.CLIENT_SECRET, .. inBody, .. inBody.Select(Regex.Unescape)];
    }

    /// <summary>The text of a JSON member named like a secret. It needs no closing quote: the answer may be cut off.</summary>
    [GeneratedRegex("""(?<=(token|password|confirmationCode)"\s*:\s*")(\\.|[^"\\])+""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretValue();
}
