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
    /// folder that the process creates from now on, there or anywhere, can be read by its owner alone; so can those of the
    /// game's that an older game, under a looser umask, left in the folder.
    /// </summary>
    /// <param name="gameNames">
    /// What older games kept in the folder: a file, with the files whose names begin with it, or a folder and all within it.
    /// Nothing else there is touched, for the folder may be one that the player keeps other things in.
    /// </param>
    /// <exception cref="IOException">The folder cannot be written, or another copy holds it.</exception>
    public static IDisposable Claim(string path, params string[] gameNames)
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
                var own = new DirectoryInfo(path).EnumerateFileSystemInfos()
                    .Where(entry => gameNames.Append(LockFile).Any(name => entry.Name.StartsWith(name, StringComparison.Ordinal)));
                CloseToOthers(own);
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
    /// Takes from the group and from others what they had, and the running of a file from everyone. A link is passed over: what
    /// it leads to may lie outside, and belong to another.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static void CloseToOthers(IEnumerable<FileSystemInfo> entries)
    {
        foreach (var entry in entries.Where(entry => entry.LinkTarget == null))
        {
            try
            {
                var kept = entry is DirectoryInfo ? OwnerOnly : OwnerOnly & ~UnixFileMode.UserExecute;
                if ((entry.UnixFileMode & ~kept) != 0)
                {
                    entry.UnixFileMode &= kept;
                }

                if (entry is DirectoryInfo folder)
                {
                    CloseToOthers(folder.EnumerateFileSystemInfos());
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
