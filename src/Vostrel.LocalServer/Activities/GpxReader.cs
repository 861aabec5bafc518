using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Vostrel.LocalServer.Runs;

namespace Vostrel.LocalServer.Activities;

/// <summary>Reads the tracks of a GPX 1.0 or 1.1 file as one run. Going by local names makes the two versions alike.</summary>
internal static class GpxReader
{
    private const double EarthRadiusMetres = 6_371_000;

    /// <summary>GPX does not say how good a fix is; this is what a watch manages in the open.</summary>
    private const float AssumedAccuracyMetres = 5;

    /// <exception cref="InvalidDataException">The file is broken or has no times; the message says which.</exception>
    public static Run Read(Stream file)
    {
        var fixes = TimedFixes(TrackPoints(file));
        var distance = 0.0;
        var speed = 0.0;
        var points = new List<TrackPoint>();
        foreach (var (previous, fix) in fixes.Prepend(fixes[0]).Zip(fixes))
        {
            var metres = Distance(previous, fix);
            distance += metres;
            speed = fix.Time > previous.Time ? metres / (fix.Time - previous.Time).TotalSeconds : speed;
            points.Add(new TrackPoint(
                (float)fix.Latitude, (float)fix.Longitude, (float)speed, fix.Time.ToUnixTimeSeconds(), AssumedAccuracyMetres));
        }

        return new Run
        {
            StartTime = points[0].Timestamp,
            DurationSeconds = points[^1].Timestamp - points[0].Timestamp,
            DistanceMeters = (float)distance,
            RunDataPoints = points,
        };
    }

    // A few points without a time are left out; a few with one, among many without, are not the outing.
    private static List<Fix> TimedFixes(List<XElement> points)
    {
        var fixes = points.Select(ReadFix).OfType<Fix>().OrderBy(fix => fix.Time).ToList();
        return 2 * fixes.Count > points.Count && fixes[0].Time < fixes[^1].Time
            ? fixes
            : throw new InvalidDataException("its track has no times, or too few");
    }

    private static List<XElement> TrackPoints(Stream file)
    {
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            var points = XDocument.Load(reader).Descendants().Where(element => element.Name.LocalName == "trkpt").ToList();
            return points.Count > 0 ? points : throw new InvalidDataException("it has no track");
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"it is not plain, well-formed XML (line {error.LineNumber})", error);
        }
    }

    /// <summary>Null for a point without a time.</summary>
    private static Fix? ReadFix(XElement point)
    {
        if (point.Elements().FirstOrDefault(element => element.Name.LocalName == "time") is not { } time)
        {
            return null;
        }

        return DateTimeOffset.TryParse(time.Value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed)
            ? new Fix(Degrees(point, "lat", 90), Degrees(point, "lon", 180), parsed)
            : throw new InvalidDataException("a track point's time cannot be read");
    }

    private static double Degrees(XElement point, string attribute, double limit) =>
        double.TryParse(point.Attribute(attribute)?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees)
        && Math.Abs(degrees) <= limit
            ? degrees
            : throw new InvalidDataException($"a track point has no valid {attribute}");

    private static double Distance(Fix from, Fix to)
    {
        var north = double.DegreesToRadians(to.Latitude - from.Latitude);
        var east = double.DegreesToRadians(Math.IEEERemainder(to.Longitude - from.Longitude, 360));
        return EarthRadiusMetres * double.Hypot(north, east * Math.Cos(double.DegreesToRadians(from.Latitude)));
    }

    private sealed record Fix(double Latitude, double Longitude, DateTimeOffset Time);
}
