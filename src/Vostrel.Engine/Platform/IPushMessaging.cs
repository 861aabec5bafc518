namespace Vostrel.Engine.Platform;

/// <summary>Gives out the token by which a server can send messages to this device.</summary>
public interface IPushMessaging
{
    /// <summary>The listener gets the first token and every renewal, on any thread.</summary>
    void ListenForTokens(Action<string> listener);
}
