using System.Globalization;

namespace Vostrel.Desktop.Configuration;

/// <summary>A place on the globe, in degrees.</summary>
public readonly record struct GeoPosition(double Latitude, double Longitude)
{
    /// <summary>Reads "LAT,LON"; null when the text is not that or lies off the globe.</summary>
    public static GeoPosition? Parse(string text) =>
        text.Split(',') is [var first, var second] && TryDegrees(first, 90, out var latitude) && TryDegrees(second, 180, out var longitude)
            ? new GeoPosition(latitude, longitude)
            : null;

    /// <summary>The text that <see cref="Parse"/> reads.</summary>
    public override string ToString() => FormattableString.Invariant($"{Latitude},{Longitude}");

    private static bool TryDegrees(string text, double limit, out double degrees) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out degrees) && Math.Abs(degrees) <= limit;
}
