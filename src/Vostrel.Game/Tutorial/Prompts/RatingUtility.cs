namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Leads to the page on which the game can be rated.</summary>
public static class RatingUtility
{
    private const string PACKAGE = "com.vostrel.game";

    /// <summary>Only a phone can follow the store's own link, so a setting may name a web page instead.</summary>
    public static void RequestStoreReview() => SiteLinks.Open(Settings.Get("Site:StorePage") ?? "market://details?id=" + PACKAGE, "store page");
}
