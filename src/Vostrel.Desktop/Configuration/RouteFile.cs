using System.Xml;
using System.Xml.Linq;

namespace Vostrel.Desktop.Configuration;

/// <summary>Reads the places of a GPX 1.0 or 1.1 track, or of a planned route where the file has no track.</summary>
public static class RouteFile
{
    /// <exception cref="StartupException">The file is missing or broken, or holds neither a track nor a route.</exception>
    public static List<GeoPosition> Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            var points = XDocument.Load(reader).Descendants().ToLookup(point => point.Name.LocalName);
            var places = (points["trkpt"].Any() ? points["trkpt"] : points["rtept"]).Select(PlaceOf).ToList();
            return places.Count > 0 ? places : throw new InvalidDataException("It has no track or route.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or XmlException or InvalidDataException)
        {
            throw new StartupException($"The route {path} cannot be read: {failure.Message}", failure);
        }
    }

    private static GeoPosition PlaceOf(XElement point) =>
        GeoPosition.Parse($"{point.Attribute("lat")?.Value},{point.Attribute("lon")?.Value}")
        ?? throw new InvalidDataException("A point of it is not on the globe.");
}
