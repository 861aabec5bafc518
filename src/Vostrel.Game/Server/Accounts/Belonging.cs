using System.Text;

namespace Vostrel.Game.Server.Accounts;

/// <summary>
/// Whose a thing is: a request, a session, runs kept aside and the progress on the device. Every rule of the kind is here, so
/// that the server, the save and the login judge alike.
/// </summary>
public static class Belonging
{
    /// <summary>
    /// Whether a request made in a session may still act for it. One made logged in goes with that session's token while that
    /// session is the one in use, renewed perhaps, and otherwise not at all; a guest's acts for nobody and may always go.
    /// </summary>
    public static bool MayActFor(SessionResource madeIn, bool madeLoggedIn) =>
        !madeLoggedIn || madeIn == SessionResource.GetSession();

    /// <summary>Whether a request's expired token may be renewed and the request replayed: only in the session that made it.</summary>
    public static bool MayRenewFor(SessionResource madeIn) => madeIn == SessionResource.GetSession();

    /// <summary>
    /// Where what is a server's is kept on the device: a session, or the progress made there. The server inside the game is a
    /// new one whenever its store is.
    /// </summary>
    public static string PlaceOf(SessionResource session) => PlaceOf(session.server ?? "", session.storeId);

    public static string PlaceOf(ServerSettings server) => PlaceOf(server.SessionServer, server.InsideStore);

    /// <summary>Whether a place is the server inside the game's, of any store.</summary>
    public static bool IsInside(string place) => place.StartsWith(ServerSettings.INSIDE + " ", StringComparison.Ordinal);

    /// <summary>
    /// Whether the session, in use or dropped, shows whose the progress on the device is: an account's of a known server. A
    /// server that names no account id in its answer is still shown by the address that logged in.
    /// </summary>
    public static bool ShowsOwner(SessionResource? session) =>
        session is { server.Length: > 0 }
        && (session.accessToken is { Length: > 0 } || session.accountId > 0 || !string.IsNullOrWhiteSpace(session.email));

    /// <summary>
    /// Whether a login answered with <paramref name="answer"/> is one as the account that <paramref name="before"/> held, or
    /// whose progress is on the device under <paramref name="deviceEmail"/>. The server decides: the account id that it names,
    /// at the same server and store, when both sides know them; otherwise the address, as the server compares it.
    /// </summary>
    public static bool IsSameAccount(SessionResource answer, SessionResource? before, string? deviceEmail)
    {
        if (before is { accountId: > 0, storeId.Length: > 0, server.Length: > 0 }
            && answer is { accountId: > 0, storeId.Length: > 0 }
            && before.server == answer.server)
        {
            return before.storeId == answer.storeId && before.accountId == answer.accountId;
        }

        return SameAddress(answer.email, deviceEmail);
    }

    /// <summary>
    /// As our server compares addresses: space at either end aside, each letter as its capital where the runtime's comparison
    /// ignoring case takes the two for one letter.
    /// </summary>
    public static bool SameAddress(string? one, string? other) =>
        !string.IsNullOrWhiteSpace(one) && !string.IsNullOrWhiteSpace(other) && CaselessKey(one.Trim()) == CaselessKey(other.Trim());

    private static string CaselessKey(string text)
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

    private static string PlaceOf(string server, string? storeId) =>
        server == ServerSettings.INSIDE ? $"{server} store {storeId}" : server;
}
