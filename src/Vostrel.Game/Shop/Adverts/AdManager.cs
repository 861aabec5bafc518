namespace Vostrel.Game.Shop.Adverts;

// TODO: all but the members that others already use.
/// <summary>Shows rewarded adverts.</summary>
public static class AdManager
{
    public static void Initialize()
    {
    }

    public static void ShowRewardedAd(Action<bool> callback, string source) => callback(true);

    public static void ShowTestSuite()
    {
    }
}
