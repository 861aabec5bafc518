using System.Security.Cryptography;
using System.Text;

namespace Vostrel.LocalServer.Storage;

/// <summary>Makes secrets, and the hashes under which they are stored.</summary>
internal static class Tokens
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string Create(int length = 48) => RandomNumberGenerator.GetString(Alphabet, length);

    /// <summary>A fast hash is enough for a secret that is long and random.</summary>
    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
