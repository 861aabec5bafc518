namespace Vostrel.Engine.Storage;

/// <summary>The platform's way of making a secret unreadable at rest.</summary>
public interface ISecretProtector
{
    string Protect(string secret);

    /// <summary>Null when the text is damaged or was protected with another key.</summary>
    string? Unprotect(string stored);
}
