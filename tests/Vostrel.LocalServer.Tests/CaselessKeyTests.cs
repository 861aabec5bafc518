using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Tests;

public sealed class CaselessKeyTests
{
    /// <summary>
    /// A letter shares its key with each of its cases that the server's comparison ignoring case took for it, and with none that
    /// it kept apart: so a name cannot come in twice by a change of case, and a store of names that it kept apart carries over
    /// without two on one key.
    /// </summary>
    [Fact]
    public void Every_letter_shares_its_key_with_the_cases_that_the_server_always_took_for_it()
    {
        var letters = Enumerable.Range(0, 0x110000)
            .Where(code => code is < 0xD800 or > 0xDFFF)
            .Select(char.ConvertFromUtf32);
        Assert.Empty(letters
            .SelectMany(letter => new[] { letter.ToUpperInvariant(), letter.ToLowerInvariant() }.Select(other => (letter, other)))
            .Where(pair =>
                !pair.letter.Equals(CaselessKey.Of(pair.letter), StringComparison.OrdinalIgnoreCase)
                || pair.letter.Equals(pair.other, StringComparison.OrdinalIgnoreCase) != (CaselessKey.Of(pair.letter) == CaselessKey.Of(pair.other)))
            .Select(pair => $"U+{char.ConvertToUtf32(pair.letter, 0):X4} U+{char.ConvertToUtf32(pair.other, 0):X4}"));
        Assert.Equal(CaselessKey.Of("ÅSA_ΣΟΦΊΑ@EXAMPLE.ORG"), CaselessKey.Of("åsa_σοφία@example.org"));
    }
}
