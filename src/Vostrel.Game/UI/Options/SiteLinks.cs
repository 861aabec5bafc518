namespace Vostrel.Game.UI.Options;

/// <summary>The pages of the game's web site.</summary>
public static class SiteLinks
{
    public static void OpenLegal() => Links.Open(Settings.Get("Site:Origin") + "/legal/");

    public static void OpenBlog() => Links.Open(Settings.Get("Site:Blog") ?? "");

    /// <summary>Opens the address, or tells the player that there is none.</summary>
    /// <param name="url">Null when its setting is absent.</param>
    /// <param name="what">What the address is of, for the message.</param>
    public static void Open(string? url, string what)
    {
        if (Links.CanOpen(url))
        {
            Links.Open(url!);
        }
        else
        {
            MainManager.uiManager.foregroundPopup.ShowHelper("Not available", $"No {what} has been set up for this copy of Vostrel.");
        }
    }
}
