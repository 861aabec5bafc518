namespace Vostrel.Engine.Storage;

/// <summary>The folder where the running game keeps its files.</summary>
public static class DataFolder
{
    private const string LockFile = "lock";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private static string? _path;

    /// <summary>A temporary folder until the host claims a lasting one.</summary>
    public static string Path
    {
        get => _path ??= Directory.CreateTempSubdirectory("vostrel-").FullName;
        set => _path = value;
    }

    public static string FilePath(string name) => System.IO.Path.Join(Path, name);

    /// <summary>Makes the folder this game's own, closed to other users and other copies, until the claim is disposed.</summary>
    /// <exception cref="IOException">The folder cannot be written, or another copy holds it.</exception>
    public static IDisposable Claim(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        if (IsSharedByAllUsers(path))
        {
            throw new IOException($"The folder {path} is shared by all users: name a folder of the game's own.");
        }

        var lockPath = System.IO.Path.Join(path, LockFile);
        FileStream? claim = null;
        try
        {
            Directory.CreateDirectory(path);
            claim = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, OwnerOnly);
            }
        }
        catch (IOException failure) when (claim == null && File.Exists(lockPath))
        {
            throw new IOException($"The data folder {path} is in use by another running copy.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            claim?.Dispose();
            throw new IOException($"The data folder {path} cannot be written.", failure);
        }

        Path = path;
        return claim;
    }

    // Closing such a folder, the system's temporary one for instance, would lock other programs out of it.
    private static bool IsSharedByAllUsers(string path) =>
        !OperatingSystem.IsWindows() && Directory.Exists(path) && File.GetUnixFileMode(path).HasFlag(UnixFileMode.StickyBit);
}
