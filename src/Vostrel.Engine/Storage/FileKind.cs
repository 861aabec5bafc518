namespace Vostrel.Engine.Storage;

/// <summary>What a path names, for a file that the player names outside the data folder.</summary>
public static class FileKind
{
    /// <summary>
    /// "a pipe", "a folder", "a device" or the like where the path, or what it leads to as a link, is not a regular file; null
    /// for a file, or for nothing. A pipe opened to be read would hold up whatever opens it until something writes into it.
    /// </summary>
    public static string? OfNonFile(string path) => OperatingSystem.IsWindows()
        ? Directory.Exists(path) ? "a folder" : null
        : FileOwner.KindOfNonFile(path);
}
