using System.Security.Cryptography;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Accounts;

/// <summary>Replaces a forgotten password, given a code that was sent to the account's address.</summary>
internal sealed class PasswordResetEndpoints(
    Database database, PlayerStore players, SessionStore sessions, Passwords passwords, Outbox outbox, TimeProvider clock)
{
    private const int CodeLength = 6;
    private const int CodeMinutes = 30;
    private const int MaxTries = 5;

    public void Map(Api api)
    {
        api.ForClient("POST /player/password/forgot", call => SendCode(call.Body<CodeRequest>()));
        api.ForClient("POST /player/password/update", call => Reset(call.Body<ResetRequest>()));
    }

    // An unknown address gets the same answer, after the same hashing, and no message.
    private object SendCode(CodeRequest request)
    {
        if (!request.Email.Contains('@'))
        {
            throw ApiException.BadRequest("That is not an email address.");
        }

        var code = RandomNumberGenerator.GetString("0123456789", CodeLength);
        var hash = passwords.Hash(code);
        if (players.FindByEmail(request.Email) is not { } player)
        {
            return Api.Done;
        }

        // Wrong tries count against a new code too until the old one expires, or asking again would buy more guesses. A code
        // that cannot be sent is not kept.
        return database.Atomically(() =>
        {
            database.Execute(
                """
                INSERT INTO reset_codes VALUES (?1, ?2, ?3 + ?4, 0)
                ON CONFLICT DO UPDATE SET hash = ?2, expires_at = ?3 + ?4, tries = iif(expires_at > ?3, tries, 0)
                """,
                player, hash, clock.Seconds(), CodeMinutes * UnixTime.Minute);
            outbox.Send(
                players.GetProfile(player).Email.Trim(),
                "Your Vostrel password",
                $"Code: {code}\n\nEnter it in the game within {CodeMinutes} minutes to choose a new password.");
            return Api.Done;
        });
    }

    private object Reset(ResetRequest request)
    {
        Passwords.RequireStrong(request.NewPassword);

        // The try is counted first, so that guesses made at the same time cannot pass the limit together. Without an account
        // or a code, a code is checked all the same, so that the time of the answer tells neither.
        var found = players.FindByEmail(request.Email);
        var codeHash = found is { } known
            ? database.Text(
                "UPDATE reset_codes SET tries = tries + 1 WHERE player = ?1 AND expires_at > ?2 AND tries < ?3 RETURNING hash",
                known, clock.Seconds(), MaxTries)
            : null;
        if (!passwords.Matches(codeHash, request.ConfirmationCode.Trim()) || found is not { } player)
        {
            throw WrongCode();
        }

        var passwordHash = passwords.Hash(request.NewPassword);
        return database.Atomically(() =>
        {
            if (database.Execute("DELETE FROM reset_codes WHERE player = ?1 AND hash = ?2", player, codeHash) == 0)
            {
                throw WrongCode();
            }

            players.SetPasswordHash(player, passwordHash);
            sessions.RevokeAll(player);
            return Api.Done;
        });
    }

    private static ApiException WrongCode() =>
        new(StatusCodes.Status400BadRequest, "Authentication.InvalidCode", "The code is wrong, used up or expired.");

    private sealed record CodeRequest(string Email);

    private sealed record ResetRequest(string Email, string NewPassword, string ConfirmationCode);
}
