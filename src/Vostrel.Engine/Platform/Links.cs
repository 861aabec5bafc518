namespace Vostrel.Engine.Platform;

/// <summary>Opens addresses outside the game.</summary>
public static class Links
{
    /// <summary>Opens a web or mail address. Others are ignored: on a desktop they could start any program.</summary>
    public static void Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "https" or "http" or "mailto")
        {
            AppWindow.Shell?.OpenLink(url);
        }
    }
}
