namespace Vostrel.Game.Tutorial.Notifications;

/// <summary>Keeps the device's push token, and passes tokens and messages on to whoever listens.</summary>
public static class PushNotifications
{
    private static IPushNotificationsAdapter? adapter;
    private static Action<string>? tokenListeners;
    private static Action<string?, IDictionary<string, string>>? messageListeners;
    private static string? token;

    /// <summary>Only the first adapter counts.</summary>
    public static void SetAdapter(IPushNotificationsAdapter source)
    {
        if (adapter is null)
        {
            adapter = source;
            adapter.AwaitToken(ReceiveToken);
            adapter.AwaitMessage(ReceiveMessage);
        }
    }

    public static void ReceiveToken(string received)
    {
        token = received;
        tokenListeners?.Invoke(received);
    }

    public static void ReceiveMessage(string? message, IDictionary<string, string> data) => messageListeners?.Invoke(message, data);

    /// <summary>A known token is answered at once, and that is all. Otherwise the listener hears of every token to come.</summary>
    public static void AwaitToken(Action<string> listener)
    {
        if (token is null)
        {
            tokenListeners += listener;
        }
        else
        {
            listener(token);
        }
    }

    public static void AwaitMessage(Action<string?, IDictionary<string, string>> listener) => messageListeners += listener;

    public static void Unsubscribe(Action<string?, IDictionary<string, string>> listener) => messageListeners -= listener;

    public static void Unsubscribe(Action<string> listener) => tokenListeners -= listener;
}
