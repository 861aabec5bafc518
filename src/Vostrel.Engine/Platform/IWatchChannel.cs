namespace Vostrel.Engine.Platform;

/// <summary>Carries messages to and from a paired watch.</summary>
public interface IWatchChannel
{
    /// <summary>Messages arrive on the main thread.</summary>
    void Open(Action<string> receiver);

    void Send(string value, string identifier);
}
