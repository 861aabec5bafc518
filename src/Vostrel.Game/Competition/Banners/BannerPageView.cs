namespace Vostrel.Game.Competition.Banners;

// TODO: everything.
/// <summary>The page on which the player designs their banner.</summary>
public sealed class BannerPageView : SettingsPageView
{
    protected override Node Build() => new SettingsPageFrame("BANNER", SignalDone);
}
