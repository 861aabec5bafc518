namespace Vostrel.Game.Competition.OtherEmpires;

// TODO: all but the members that others already use.
/// <summary>The display mode that shows another player's empire.</summary>
public sealed class OtherRootController(string? username) : RootUIController
{
    public static string? CACHE_username;
    public static BannerModel? CACHE_banner;
    public static bool CACHE_isPro;

    public string? Username => username;

    public override DisplayMode mode => DisplayMode.OTHER_EMPIRE;
}
