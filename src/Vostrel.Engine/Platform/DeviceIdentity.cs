namespace Vostrel.Engine.Platform;

/// <summary>Tells this installation from others, without saying anything about the machine or its owner.</summary>
public static class DeviceIdentity
{
    private const string Key = "device-identifier";

    public static string UniqueIdentifier
    {
        get
        {
            if (!Preferences.HasKey(Key))
                Preferences.SetString(Key, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(Key);
        }
    }
}
