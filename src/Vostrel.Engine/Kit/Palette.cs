/*
 * Fixed colours that the kit's controls and text styles draw on, with a choice of readable text
 * colour for a given background.
 */
namespace Vostrel.Engine.Kit;

/// <summary>The colours of every screen.</summary>
public static class Palette
{
    /// <summary>
    /// Must stay declared above Shadow, which is made from it: static fields are initialised in
    /// textual order.
    /// </summary>
    public static readonly Color Ink = Color.FromRgb(0x33291F);
    public static readonly Color FadedInk = Color.FromRgb(0x7A6A55);
    /// <summary>
    /// Card's plate when it is given no colour; Card darkens it for the lower edge.
    /// </summary>
    public static readonly Color Paper = Color.FromRgb(0xFFFBF1);
    public static readonly Color Parchment = Color.FromRgb(0xF7EEDA);
    public static readonly Color Shade = Color.FromRgb(0xE4D3AE);
    /// <summary>
    /// A Sheet's title band when no band colour is given, so it has to carry the white Title text.
    /// </summary>
    public static readonly Color Timber = Color.FromRgb(0x8A5A36);
    public static readonly Color Stone = Color.FromRgb(0xA9A49A);

    /// <summary>Confirming, and owned land.</summary>
    public static readonly Color Green = Color.FromRgb(0x5FA845);

    /// <summary>Information.</summary>
    public static readonly Color Blue = Color.FromRgb(0x3C8DC5);

    /// <summary>Warnings.</summary>
    public static readonly Color Red = Color.FromRgb(0xD1503F);

    public static readonly Color Coin = Color.FromRgb(0xF2B632);
    public static readonly Color Gem = Color.FromRgb(0xB455C9);

    /// <summary>Under whatever is raised.</summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.28f);

    /// <summary>Ink or white, whichever reads better on the background.</summary>
    public static Color TextOn(Color background) => background.Luminance > 0.7f ? Ink : Color.White;
}
