using System.Runtime.Versioning;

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

    /// <summary>
    /// Makes the folder this game's own, closed to other users and other copies, until the claim is disposed. Every file and
    /// folder that the process creates from now on, there or anywhere, can be read by its owner alone; so can those that an
    /// older game left in the folder, but for the folders named, which others keep.
    /// </summary>
    /// <param name="keptByOthers">Folders within it that are closed by what keeps them.</param>
    /// <exception cref="IOException">The folder cannot be written, or another copy holds it.</exception>
    public static IDisposable Claim(string path, params string[] keptByOthers)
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
            CreationMask.KeepToOwner();
            Directory.CreateDirectory(path);
            claim = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, OwnerOnly);
                CloseToOthers(new DirectoryInfo(path), keptByOthers);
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

    /// <summary>
    /// Takes from the group and from others what an older game, under a loose umask, let them have, and the running of a file
    /// from everyone. A link is passed over: what it leads to may lie outside, and belong to another.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static void CloseToOthers(DirectoryInfo folder, string[] keptByOthers)
    {
        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget != null || keptByOthers.Contains(entry.Name))
            {
                continue;
            }

            try
            {
                var kept = entry is DirectoryInfo ? OwnerOnly : OwnerOnly & ~UnixFileMode.UserExecute;
                if ((entry.UnixFileMode & ~kept) != 0)
                {
                    entry.UnixFileMode &= kept;
                }

                if (entry is DirectoryInfo inner)
                {
                    CloseToOthers(inner, []);
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[DataFolder] {entry.FullName} stays open to other users: {failure.Message}");
            }
        }
    }

    // Closing such a folder, the system's temporary one for instance, would lock other programs out of it.
    private static bool IsSharedByAllUsers(string path) =>
        !OperatingSystem.IsWindows() && Directory.Exists(path) && File.GetUnixFileMode(path).HasFlag(UnixFileMode.StickyBit);
}
