using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Accounts;

/// <summary>Salted, slow hashes. Being slow, they are never computed while the database is held.</summary>
internal sealed class Passwords(int iterations)
{
    private const int MinLength = 8;

    private readonly PasswordHasher<Passwords> hasher = new(Options.Create(new PasswordHasherOptions { IterationCount = iterations }));

    public static void RequireStrong(string password)
    {
        if (password.Length < MinLength)
        {
            throw new ApiException(
                StatusCodes.Status400BadRequest, "Authentication.InvalidPassword", $"A password has at least {MinLength} characters.");
        }
    }

    public string Hash(string secret) => hasher.HashPassword(this, secret);

    public bool Matches(string hash, string secret) =>
        hasher.VerifyHashedPassword(this, hash, secret) != PasswordVerificationResult.Failed;
}
