using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Storage;

namespace Vostrel.Desktop.Services;

/// <summary>Stands in for push messaging: a made-up token that stays with the data folder. No message ever comes.</summary>
public sealed class LocalPushMessaging(GameHost host) : IPushMessaging
{
    private const string TokenKey = "desktop-push-token";

    public void ListenForTokens(Action<string> listener)
    {
        if (!Preferences.HasKey(TokenKey))
        {
            Preferences.SetString(TokenKey, $"desktop-{Guid.NewGuid():N}");
        }

        host.Post(() => listener(Preferences.GetString(TokenKey)));
    }
}
