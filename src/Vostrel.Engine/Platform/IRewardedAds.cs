namespace Vostrel.Engine.Platform;

/// <summary>Shows adverts that the player chooses to watch for a reward.</summary>
public interface IRewardedAds
{
    void Start(string applicationId, IRewardedAdListener listener);

    void SetUserId(string userId);

    /// <summary>Starts loading an advert for the placement.</summary>
    void Request(string placement);

    bool IsAvailable(string placement);

    void Show(string placement);

    /// <summary>Opens the service's own diagnostics.</summary>
    void ShowTestSuite();
}
