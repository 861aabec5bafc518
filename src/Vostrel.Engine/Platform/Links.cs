namespace Vostrel.Engine.Platform;

/// <summary>Opens addresses outside the game.</summary>
public static class Links
{
    /// <summary>Only web and mail addresses can be opened: on a desktop others could start any program.</summary>
    public static bool CanOpen(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "https" or "http" or "mailto";

    /// <summary>Ignores an address that cannot be opened.</summary>
    public static void Open(string url)
    {
        if (CanOpen(url))
        {
            AppWindow.Shell?.OpenLink(url);
        }
    }
}
