using System.Text;

namespace Vostrel.LocalServer.Storage;

/// <summary>
/// The key by which a name or an e-mail address is unique whatever its case, in any alphabet. It is kept in a column of its own
/// with a plain unique index, which every SQLite tool can check, copy and back up: a collation that only the server knows would
/// leave the index in an order that the tools take for damage, and that a copy made by one of them would silently change.
/// </summary>
internal static class CaselessKey
{
    /// <summary>The name of the function that gives the key, on the server's connection alone.</summary>
    public const string Function = "caseless";

    /// <summary>
    /// Each letter in its capital, where the runtime's comparison ignoring case takes the two for the same letter. That
    /// comparison, which the server has always used, leaves a few letters apart from their capitals, such as the long s, so
    /// two texts with one key are always the same to it, and no store of names that it kept apart has two with one key.
    /// </summary>
    public static string Of(string text)
    {
        var key = new StringBuilder(text.Length);
        Span<char> letter = stackalloc char[2];
        Span<char> capital = stackalloc char[2];
        foreach (var rune in text.EnumerateRunes())
        {
            var written = rune.EncodeToUtf16(letter);
            var capitalWritten = Rune.ToUpperInvariant(rune).EncodeToUtf16(capital);
            var same = capital[..capitalWritten].Equals(letter[..written], StringComparison.OrdinalIgnoreCase);
            key.Append(same ? capital[..capitalWritten] : letter[..written]);
        }

        return key.ToString();
    }
}
