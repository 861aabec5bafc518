namespace Vostrel.Game.Frame.Reporting;

/// <summary>Where the device's push token and push messages come from.</summary>
public interface IPushNotificationsAdapter
{
    /// <summary>The callback gets the first token and every renewal.</summary>
    void AwaitToken(Action<string> callback);

    /// <summary>The callback gets each message's body and data.</summary>
    void AwaitMessage(Action<string, IDictionary<string, string>> callback);
}
