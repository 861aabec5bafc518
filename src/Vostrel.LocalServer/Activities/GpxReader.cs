using System.Globalization;
using System.Text;
using System.Xml;
using Vostrel.LocalServer.Runs;

namespace Vostrel.LocalServer.Activities;

/// <summary>
/// Reads the tracks of a GPX 1.0 or 1.1 file as one run, or the places of a track or a planned route. Going by local names makes
/// the two versions alike. The file is read as a stream, element by element, so that what it holds costs no more than its
/// length, and what no GPX file holds is refused as soon as it is met.
/// </summary>
public static class GpxReader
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
    internal static Run Read(Stream file, DateTimeOffset now)
    {
        var track = Points(file).Track;
        var fixes = TimedFixes(track.Count > 0 ? track.ConvertAll(FixOf) : throw new InvalidDataException("it has no track"), now);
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

    /// <summary>The places of the file's track, or of its planned route where it has no track. Times do not matter here.</summary>
    /// <exception cref="InvalidDataException">The file is broken, or has neither a track nor a route; the message says which.</exception>
    public static List<(double Latitude, double Longitude)> ReadPlaces(Stream file)
    {
        var (track, route) = Points(file);
        var (points, kind) = track.Count > 0 ? (track, "track") : (route, "route");
        return points.Count > 0
            ? points.ConvertAll(point => (Degrees(point.Latitude, kind, "lat", 90), Degrees(point.Longitude, kind, "lon", 180)))
            : throw new InvalidDataException("it has no track or route");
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

    /// <summary>Every track point and every route point, as the file gives them.</summary>
    private static (List<Point> Track, List<Point> Route) Points(Stream file)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            IgnoreWhitespace = true,
        };
        var (track, route) = (new List<Point>(), new List<Point>());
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
                    (finished.OnRoute ? route : track).Add(finished);
                }
            }
        }
        catch (XmlException error)
        {
            // The two faults that come without a line: a document type, refused before it is read, and the want of any element.
            var where = error.LineNumber > 0 ? $"(line {error.LineNumber})" : "(it declares a document type, or holds no element)";
            throw new InvalidDataException($"it is not plain, well-formed XML {where}", error);
        }

        return (track, route);
    }

    /// <summary>The point as a fix, or null when it has no time.</summary>
    private static Fix? FixOf(Point point)
    {
        if (point.Time is null)
        {
            return null;
        }

        return DateTimeOffset.TryParse(point.Time.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed)
            ? new Fix(Degrees(point.Latitude, "track", "lat", 90), Degrees(point.Longitude, "track", "lon", 180), parsed)
            : throw new InvalidDataException("a track point's time cannot be read");
    }

    private static int LineOf(XmlReader reader) => (reader as IXmlLineInfo)?.LineNumber ?? 0;

    /// <param name="kind">"track" or "route".</param>
    private static double Degrees(string? text, string kind, string attribute, double limit) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees) && Math.Abs(degrees) <= limit
            ? degrees
            : throw new InvalidDataException($"a {kind} point has no valid {attribute}");

    private static double Distance(Fix from, Fix to)
    {
        var north = double.DegreesToRadians(to.Latitude - from.Latitude);
        var east = double.DegreesToRadians(Math.IEEERemainder(to.Longitude - from.Longitude, 360));
        return EarthRadiusMetres * double.Hypot(north, east * Math.Cos(double.DegreesToRadians(from.Latitude)));
    }

    private sealed record Fix(double Latitude, double Longitude, DateTimeOffset Time);

    /// <summary>A track or route point that has been read to its end: its place, and the text of its time if it has one.</summary>
    private sealed record Point(bool OnRoute, string? Latitude, string? Longitude, string? Time);

    /// <summary>Follows one point at a time through the nodes of the file: its place, and the text of its time.</summary>
    private sealed class PointReader
    {
        private int pointDepth = -1;
        private int timeDepth = -1;
        private bool onRoute;
        private string? latitude;
        private string? longitude;
        private StringBuilder? time;

        /// <summary>Returns a point once the node that ends it has been read.</summary>
        public Point? Take(XmlReader reader)
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element when pointDepth < 0 && reader.LocalName is "trkpt" or "rtept":
                    (pointDepth, onRoute, latitude, longitude, time) =
                        (reader.Depth, reader.LocalName == "rtept", reader.GetAttribute("lat"), reader.GetAttribute("lon"), null);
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

        private Point Finish()
        {
            (pointDepth, timeDepth) = (-1, -1);
            return new Point(onRoute, latitude, longitude, time?.ToString());
        }
    }
}
