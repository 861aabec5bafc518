/*
 * Holds a colour as four floats and converts it from bytes, packed integers and text, and back to
 * packed integers and hex. Nothing limits the components on the way in or in multiplication;
 * ToByte does so on the way out. Darker and Lighter are blends by Lerp towards black or white that
 * keep the alpha.
 */
using System.Globalization;

namespace Vostrel.Engine.Graphics;

/// <summary>A colour with components from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// The default value skips the constructor's A = 1, so alpha is 0 as well.
    /// </summary>
    public static readonly Color Clear = default;

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => FromBytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a web colour's name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        if (text is ['#', .. { Length: 6 or 8 } digits]
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            // With eight digits the last byte is alpha: "#FF000080" gives red from the upper 24
            // bits and an alpha of 128 / 255, about 0.5.
            color = digits.Length == 6 ? FromRgb((int)bits) : FromRgb((int)(bits >> 8)).WithAlpha((bits & 255) / 255f);
            return true;
        }

        // Reached also by "#" texts that failed above. An unknown name yields zero in all four
        // components, and the method answers false.
        var named = System.Drawing.Color.FromName(text.ToString());
        color = FromBytes(named.R, named.G, named.B, named.A);
        return named.IsKnownColor;
    }

    /// <summary>The blend at <paramref name="t"/>, which is held between 0 and 1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(
            float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));
    }

    /// <summary>How bright the colour looks, from 0 to 1.</summary>
    public float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    /// <summary>"#RRGGBB", as rich text wants it.</summary>
    public string ToHex() => $"#{ToArgb() & 0xFFFFFF:X6}";

    internal uint ToArgb() => ToByte(A) << 24 | ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Adding a half before the cast cuts off the fraction rounds to the nearest byte: 0.5 becomes
    /// 127.5 + 0.5 = 128.
    /// </summary>
    private static uint ToByte(float component) => (uint)(Math.Clamp(component, 0, 1) * 255 + 0.5f);
}
