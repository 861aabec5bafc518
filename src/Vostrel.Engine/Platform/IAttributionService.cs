namespace Vostrel.Engine.Platform;

/// <summary>Finds out which campaign led to the app being installed.</summary>
public interface IAttributionService
{
    void Start(string developerKey);

    void TrackEvent(string name, Dictionary<string, string> values);
}
