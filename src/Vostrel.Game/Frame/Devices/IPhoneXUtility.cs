namespace Vostrel.Game.Frame.Devices;

/// <summary>The shape of the screen. No screen of this platform has a notch, so views need no adjusting for one.</summary>
public static class IPhoneXUtility
{
    // The room that a notched screen needs at its top and bottom, in canvas units.
    public const int IPHONE_X_NOTCH = 35;
    public const int IPHONE_X_BOT = 20;

    private const double TALL_RATIO = 1.8;

    public static bool IsTallScreen() => Screen.Width * TALL_RATIO < Screen.Height;

    public static bool IsIphoneX() => false;

    public static void Stretch(Element view)
    {
    }

    public static void StretchUp(Element view)
    {
    }

    public static void StretchDown(Element view)
    {
    }

    public static void AddWhiteBarsIfNecessary(Element view, bool showBottom, bool showTop)
    {
    }
}
