namespace Vostrel.Game.Frame.Devices;

/// <summary>The channel to a paired watch, on a platform that has one.</summary>
public static class WatchConnector
{
    public static void Initialize() => Services.Find<IWatchChannel>()?.Open(MainManager.instance.NativeMessageReceived);

    public static void SendMessage(string value, string identifier) => Services.Find<IWatchChannel>()?.Send(value, identifier);
}
