namespace Vostrel.Game.UI.Options;

/// <summary>The pages of the game's web site.</summary>
public static class SiteLinks
{
    public static void OpenLegal() => Links.Open(Settings.Get("Site:Origin") + "/legal/");

    public static void OpenBlog() => Links.Open(Settings.Get("Site:Blog") ?? "");
}
