namespace Vostrel.Engine.Platform;

/// <summary>The device's position while the app is in the foreground.</summary>
public interface ILocationService
{
    LocationStatus Status { get; }

    bool IsEnabledByUser { get; }

    LocationFix LastFix { get; }

    void Start();
}
