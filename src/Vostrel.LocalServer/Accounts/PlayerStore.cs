/*
 * Keeps the accounts and finds them by keys that CaselessKey.Function makes in SQL, both when a
 * row is written and when it is looked up. Create and Update check a profile and write it within
 * one Atomically call, so that no other write comes between the check for a free name and its use.
 * The name and address stand in columns for the lookups and again in the profile's JSON, which is
 * what GetProfile reads.
 */
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Rivals;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Accounts;

/// <summary>The players, and the rules for their names and e-mail addresses.</summary>
internal sealed class PlayerStore(Database database)
{
    private const string AlreadyExists = "Authentication.UserAlreadyExists";
    private const int MinNameLength = 3;
    private const int MaxNameLength = 16;
    private const int MaxEmailLength = 254;
    private const int MaxIdLength = 64;

    public long? FindByName(string username) =>
        database.Number($"SELECT id FROM players WHERE username_key = {CaselessKey.Function}(?1)", username);

    public long? FindByEmail(string email) =>
        database.Number($"SELECT id FROM players WHERE email_key = {CaselessKey.Function}(?1)", email.Trim());

    public bool IsNameTaken(string username) => FindByName(username) is not null || Rival.Named(username) is not null;

    /// <summary>
    /// The id must be that of a stored player, as one from a lookup or a session is; there is no
    /// answer for an unknown one.
    /// </summary>
    public Profile GetProfile(long player) =>
        WireFormat.Read<Profile>(database.Text("SELECT profile FROM players WHERE id = ?1", player)!);

    public string GetPasswordHash(long player) => database.Text("SELECT password_hash FROM players WHERE id = ?1", player)!;

    public void SetPasswordHash(long player, string hash) =>
        database.Execute("UPDATE players SET password_hash = ?2 WHERE id = ?1", player, hash);

    /// <summary>
    /// Takes a finished hash, because hashing is slow and must not be done while the database is
    /// held.
    /// </summary>
    public void Create(Profile profile, string passwordHash) => database.Atomically(() =>
    {
        Validate(profile);
        if (IsNameTaken(profile.Username) || FindByEmail(profile.Email) is not null)
        {
            throw ApiException.Conflict("That name or e-mail address already has an account.", AlreadyExists);
        }

        // Only the column and its key get the trimmed address. The JSON keeps it as sent, so a
        // reader of the profile trims it again, as the password reset does.
        return database.Execute(
            $"""
            INSERT INTO players (email, username, password_hash, profile, email_key, username_key)
            VALUES (?1, ?2, ?3, ?4, {CaselessKey.Function}(?1), {CaselessKey.Function}(?2))
            """,
            profile.Email.Trim(), profile.Username, passwordHash, WireFormat.Write(profile));
    });

    /// <summary>Replaces the profile. A device that has no name or address to send leaves the stored ones alone.</summary>
    public void Update(long player, Profile sent) => database.Atomically(() =>
    {
        var stored = GetProfile(player);
        // Filled in before Validate, which would refuse an empty name or address.
        var profile = sent with
        {
            Email = sent.Email.Length > 0 ? sent.Email : stored.Email,
            Username = sent.Username.Length > 0 ? sent.Username : stored.Username,
        };
        Validate(profile);
        // A player's own name counts as taken too, so the first test lets it be kept or respelled.
        // For a name without an account FindByName gives null, which differs from the player, and
        // IsNameTaken still refuses a rival's.
        if (FindByName(profile.Username) != player && IsNameTaken(profile.Username))
        {
            throw ApiException.Conflict("That name is taken.", "UsernameTaken");
        }

        if (FindByEmail(profile.Email) is { } holder && holder != player)
        {
            throw ApiException.Conflict("That e-mail address already has an account.", AlreadyExists);
        }

        // The keys are written anew with the name and address, or lookups would go on finding the
        // old ones.
        return database.Execute(
            $"""
            UPDATE players
            SET email = ?2, username = ?3, profile = ?4,
                email_key = {CaselessKey.Function}(?2), username_key = {CaselessKey.Function}(?3)
            WHERE id = ?1
            """,
            player, profile.Email.Trim(), profile.Username, WireFormat.Write(profile));
    });

    private static void Validate(Profile profile)
    {
        Require.That(IsName(profile.Username), $"A name has {MinNameLength} to {MaxNameLength} letters, digits or underscores.");
        Require.That(IsEmail(profile.Email.Trim()), "That is not an e-mail address.");

        // These are passed on to other players.
        string[] ids =
        [
            profile.Era, profile.BannerColour, profile.BannerShape, profile.BannerShapeColour, profile.BannerSigil,
            profile.BannerSigilColour,
        ];
        Require.That(ids.All(id => id.Length <= MaxIdLength), "An era or banner id is too long.");
    }

    /// <summary>
    /// Letters of other alphabets pass, but "-" does not, and ActivityEndpoints relies on that when
    /// it joins name and id with one in a folder's name.
    /// </summary>
    private static bool IsName(string text) =>
        text.Length is >= MinNameLength and <= MaxNameLength && text.All(c => char.IsLetterOrDigit(c) || c == '_');

    private static bool IsEmail(string text) =>
        text.Length <= MaxEmailLength
        && text.LastIndexOf('@') is > 0 and var at && at < text.Length - 1
        && !text.Any(c => char.IsWhiteSpace(c) || char.IsControl(c));
}
