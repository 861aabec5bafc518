namespace Vostrel.Game.Frame.Devices;

/// <summary>Takes the screenshot that the player shares.</summary>
public static class ScreenCapUtility
{
    public const string SCREENSHOT_NAME = "screenshot.png";
    private const int MAGNIFICATION = 2;

    public static string SCREENSHOT_PATH => DataFolder.FilePath(SCREENSHOT_NAME);

    /// <summary>Deletes the last screenshot now, and writes the new one when this frame ends.</summary>
    public static void CreateScreenCap()
    {
        File.Delete(SCREENSHOT_PATH);
        GameHost.Current.FrameEnded += Capture;
    }

    private static void Capture()
    {
        GameHost.Current.FrameEnded -= Capture;
        using var picture = Screen.Capture(MAGNIFICATION);
        LoadImageUtility.SaveTexture(SCREENSHOT_PATH, picture);
    }
}
