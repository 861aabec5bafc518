namespace Vostrel.Engine.Platform;

/// <summary>Finds out which campaign led to the app being installed.</summary>
public interface IAttributionService
{
    void Start(string developerKey);
}
