using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Accounts;

/// <summary>Salted, slow hashes. Being slow, they are never computed while the database is held.</summary>
internal sealed class Passwords
{
    private const int MinLength = 8;

    private readonly IPasswordHasher<Passwords> hasher;

    /// <summary>
    /// A hash of a secret that nobody knows, made as the others are. It is checked where there is no hash to check, so that an
    /// answer takes as long whether or not there is an account behind it. It is made at once, beside whatever else goes on,
    /// so that the first check of it is not slower than the others.
    /// </summary>
    private readonly Task<string> decoy;

    public Passwords(int iterations)
        : this(new PasswordHasher<Passwords>(Options.Create(new PasswordHasherOptions { IterationCount = iterations })))
    {
    }

    public Passwords(IPasswordHasher<Passwords> hasher)
    {
        this.hasher = hasher;
        decoy = Task.Run(() => Hash(Tokens.Create()));
    }

    public static void RequireStrong(string password)
    {
        if (password.Length < MinLength)
        {
            throw new ApiException(
                StatusCodes.Status400BadRequest, "Authentication.InvalidPassword", $"A password has at least {MinLength} characters.");
        }
    }

    public string Hash(string secret) => hasher.HashPassword(this, secret);

    /// <summary>Never true without a hash, but just as slow.</summary>
    public bool Matches(string? hash, string secret) =>
        hasher.VerifyHashedPassword(this, hash ?? decoy.Result, secret) != PasswordVerificationResult.Failed && hash is not null;
}
