namespace Vostrel.Game.Frame.Reporting;

/// <summary>Brings the push service's tokens to the main thread. Its messages never reach the game.</summary>
public sealed class MessageLessFirebasePushNotificationsAdapter : IPushNotificationsAdapter
{
    public void AwaitToken(Action<string> callback)
    {
        var host = GameHost.Current;
        Services.Get<IPushMessaging>().ListenForTokens(token => host.Post(() => callback(token)));
    }

    public void AwaitMessage(Action<string, IDictionary<string, string>> callback)
    {
    }
}
