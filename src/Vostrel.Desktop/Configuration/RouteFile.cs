using Vostrel.Engine.Storage;
using Vostrel.LocalServer.Activities;

namespace Vostrel.Desktop.Configuration;

/// <summary>
/// Reads the places of a GPX 1.0 or 1.1 track, or of a planned route where the file has no track, with the reader of the
/// server's activity import: what it refuses is refused here as soon, and in the same words.
/// </summary>
public static class RouteFile
{
    /// <exception cref="StartupException">The file is missing or broken, or holds neither a track nor a route.</exception>
    public static List<GeoPosition> Read(string path)
    {
        try
        {
            // A pipe would hold the start until something wrote into it.
            if (FileKind.OfNonFile(path) is { } kind)
            {
                throw new InvalidDataException($"it is {kind}, not a file");
            }

            using var file = File.OpenRead(path);
            return GpxReader.ReadPlaces(file).ConvertAll(place => new GeoPosition(place.Latitude, place.Longitude));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            var reason = failure switch
            {
                FileNotFoundException or DirectoryNotFoundException => "there is no such file",
                UnauthorizedAccessException => "this user may not read it",
                _ => failure.Message,
            };
            throw new StartupException($"The route {path} cannot be read: {reason}.", failure);
        }
    }
}
