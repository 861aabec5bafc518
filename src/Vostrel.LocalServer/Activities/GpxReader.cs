using System.Globalization;
using System.Text;
using System.Xml;
using Vostrel.LocalServer.Runs;

namespace Vostrel.LocalServer.Activities;

/// <summary>
/// Reads the tracks of a GPX 1.0 or 1.1 file as one run. Going by local names makes the two versions alike. The file is read as
/// a stream, element by element, so that what it holds costs no more than its length.
/// </summary>
internal static class GpxReader
{
    /// <summary>
    /// Elements nested deeper than this are refused. A track point sits four deep, and the extensions of watches add three or
    /// four more.
    /// </summary>
    public const int MaxDepth = 32;

    private const double EarthRadiusMetres = 6_371_000;

    /// <summary>GPX does not say how good a fix is; this is what a watch manages in the open.</summary>
    private const float AssumedAccuracyMetres = 5;

    /// <summary>No activity recorded by satellite is older.</summary>
    private static readonly DateTimeOffset Earliest = new(1990, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>A clock set in another zone by mistake is forgiven; a later time is not a recording.</summary>
    private static readonly TimeSpan FurthestAhead = TimeSpan.FromDays(1);

    /// <exception cref="InvalidDataException">The file is broken, or its times are missing or impossible; the message says which.</exception>
    public static Run Read(Stream file, DateTimeOffset now)
    {
        var fixes = TimedFixes(TrackPoints(file), now);
        var distance = 0.0;
        var speed = 0.0;
        var points = new List<TrackPoint>(fixes.Count);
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
    private static List<Fix> TimedFixes(List<Fix?> points, DateTimeOffset now)
    {
        var fixes = points.OfType<Fix>().OrderBy(fix => fix.Time).ToList();
        if (2 * fixes.Count <= points.Count)
        {
            throw new InvalidDataException("its track has no times, or too few");
        }

        return (fixes[0].Time, fixes[^1].Time) switch
        {
            var (first, _) when first < Earliest => throw new InvalidDataException(
                $"its times begin before {Earliest.Year}, at {first.UtcDateTime:yyyy-MM-dd}"),
            var (_, last) when last > now + FurthestAhead => throw new InvalidDataException(
                $"its times end more than a day from now, at {last.UtcDateTime:yyyy-MM-dd}"),
            var (first, last) when last - first < TimeSpan.FromSeconds(1) => throw new InvalidDataException(
                "its times span less than a second"),
            _ => fixes,
        };
    }

    /// <summary>Every track point, as a fix, or as null when it has no time.</summary>
    private static List<Fix?> TrackPoints(Stream file)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            IgnoreWhitespace = true,
        };
        var points = new List<Fix?>();
        try
        {
            using var reader = XmlReader.Create(file, settings);
            var point = new PointReader();
            while (reader.Read())
            {
                if (reader is { NodeType: XmlNodeType.Element, Depth: >= MaxDepth })
                {
                    throw new InvalidDataException(
                        $"its elements nest more than {MaxDepth} deep, which no GPX file needs (line {LineOf(reader)})");
                }

                if (point.Take(reader) is { } finished)
                {
                    points.Add(finished.Fix);
                }
            }
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"it is not plain, well-formed XML (line {error.LineNumber})", error);
        }

        return points.Count > 0 ? points : throw new InvalidDataException("it has no track");
    }

    private static int LineOf(XmlReader reader) => (reader as IXmlLineInfo)?.LineNumber ?? 0;

    private static double Degrees(string? text, string attribute, double limit) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees) && Math.Abs(degrees) <= limit
            ? degrees
            : throw new InvalidDataException($"a track point has no valid {attribute}");

    private static double Distance(Fix from, Fix to)
    {
        var north = double.DegreesToRadians(to.Latitude - from.Latitude);
        var east = double.DegreesToRadians(Math.IEEERemainder(to.Longitude - from.Longitude, 360));
        return EarthRadiusMetres * double.Hypot(north, east * Math.Cos(double.DegreesToRadians(from.Latitude)));
    }

    private sealed record Fix(double Latitude, double Longitude, DateTimeOffset Time);

    /// <summary>A track point that has been read to its end; <see cref="Fix"/> is null when it has no time.</summary>
    private sealed record Finished(Fix? Fix);

    /// <summary>Follows one track point at a time through the nodes of the file: its place, and the text of its time.</summary>
    private sealed class PointReader
    {
        private int pointDepth = -1;
        private int timeDepth = -1;
        private string? latitude;
        private string? longitude;
        private StringBuilder? time;

        /// <summary>Returns a point once the node that ends it has been read.</summary>
        public Finished? Take(XmlReader reader)
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element when pointDepth < 0 && reader.LocalName == "trkpt":
                    (pointDepth, latitude, longitude, time) = (reader.Depth, reader.GetAttribute("lat"), reader.GetAttribute("lon"), null);
                    return reader.IsEmptyElement ? Finish() : null;
                case XmlNodeType.Element when reader.Depth == pointDepth + 1 && time is null && reader.LocalName == "time":
                    (timeDepth, time) = (reader.IsEmptyElement ? -1 : reader.Depth, new StringBuilder());
                    return null;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace
                    when reader.Depth == timeDepth + 1 && timeDepth >= 0:
                    time?.Append(reader.Value);
                    return null;
                case XmlNodeType.EndElement when reader.Depth == timeDepth:
                    timeDepth = -1;
                    return null;
                case XmlNodeType.EndElement when reader.Depth == pointDepth:
                    return Finish();
                default:
                    return null;
            }
        }

        private Finished Finish()
        {
            (pointDepth, timeDepth) = (-1, -1);
            if (time is null)
            {
                return new Finished(null);
            }

            return DateTimeOffset.TryParse(
                time.ToString().Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed)
                ? new Finished(new Fix(Degrees(latitude, "lat", 90), Degrees(longitude, "lon", 180), parsed))
                : throw new InvalidDataException("a track point's time cannot be read");
        }
    }
}
