using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Activities;

/// <summary>
/// Which accounts are linked to the activity service. Linking takes three steps: the game asks for an identifier, the
/// authorisation page turns it into a code, and the player's consent brings both back.
/// </summary>
internal sealed class ActivityLinks(Database database, TimeProvider clock)
{
    private const int RequestLifetime = 30 * UnixTime.Minute;

    public bool IsLinked(long player) => database.Number("SELECT 1 FROM activity_links WHERE player = ?1", player) is not null;

    public bool WasFirstToLink(long player) => database.Number("SELECT player FROM activity_links ORDER BY id LIMIT 1") == player;

    /// <summary>Returns the temporary identifier, which takes the place of any earlier one.</summary>
    public string Begin(long player)
    {
        var state = Tokens.Create();
        database.Execute(
            "INSERT OR REPLACE INTO link_requests VALUES (?1, ?2, NULL, ?3)",
            player, Tokens.Hash(state), clock.Seconds() + RequestLifetime);
        return state;
    }

    /// <summary>Null when the identifier is unknown or too old.</summary>
    public (long Player, string Code)? IssueCode(string state)
    {
        var code = Tokens.Create();
        var player = database.Number(
            "UPDATE link_requests SET code_hash = ?2 WHERE state_hash = ?1 AND expires_at > ?3 RETURNING player",
            Tokens.Hash(state), Tokens.Hash(code), clock.Seconds());
        return player is null ? null : (player.Value, code);
    }

    /// <summary>The player who is now linked, or null when the identifier and the code are not a live pair.</summary>
    public long? Complete(string state, string code) => database.Atomically(() =>
    {
        var player = database.Number(
            "DELETE FROM link_requests WHERE state_hash = ?1 AND code_hash = ?2 AND expires_at > ?3 RETURNING player",
            Tokens.Hash(state), Tokens.Hash(code), clock.Seconds());
        if (player is not null)
        {
            database.Execute("INSERT OR IGNORE INTO activity_links (player) VALUES (?1)", player);
        }

        return player;
    });
}
