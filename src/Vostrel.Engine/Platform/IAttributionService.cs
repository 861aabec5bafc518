namespace Vostrel.Engine.Platform;

/// <summary>Finds out which campaign led to the app being installed.</summary>
public interface IAttributionService
{
    /// <summary>The name by which the service knows this installation.</summary>
    string InstallId { get; }

    void Start(string developerKey);

    /// <summary>Answers on a later frame with the device's advertising id, and an error text that is empty when all went well.</summary>
    void RequestAdvertisingId(Action<string, string> done);

    void TrackEvent(string name, Dictionary<string, string> values);
}
