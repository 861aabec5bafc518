using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Vostrel.Engine.Storage;

namespace Vostrel.Desktop.Services;

/// <summary>Encrypts secrets with keys that are kept in a folder of their own, apart from the save.</summary>
internal sealed class KeyRingProtector(string keyFolder) : ISecretProtector
{
    private IDataProtector Protector => field ??= DataProtectionProvider
        .Create(new DirectoryInfo(keyFolder), setup => setup.SetApplicationName("Vostrel"))
        .CreateProtector("saved tokens");

    public string Protect(string secret) => Protector.Protect(secret);

    public string? Unprotect(string stored)
    {
        try
        {
            return Protector.Unprotect(stored);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
