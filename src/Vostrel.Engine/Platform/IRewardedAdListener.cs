namespace Vostrel.Engine.Platform;

/// <summary>Hears how an advert ended, on any thread.</summary>
public interface IRewardedAdListener
{
    void OnShowFailure();

    /// <param name="rewarded">False when the player skipped it.</param>
    void OnCompletion(bool rewarded);
}
