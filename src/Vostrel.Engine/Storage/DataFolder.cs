using System.Runtime.Versioning;

namespace Vostrel.Engine.Storage;

/// <summary>The folder where the running game keeps its files.</summary>
public static class DataFolder
{
    private const string LockFile = "lock";
    private const string DamagedCopy = " (damaged ";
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
    /// Makes the folder this game's own until the claim is disposed: closed to other copies now, and to other users once
    /// <see cref="CloseToOthers"/> has been called. Every file and folder that the process creates from now on, there or
    /// anywhere, can be read by its owner alone.
    /// <para>
    /// Before anything in it is read, the folder is refused when it, or any of the game's own entries in it, belongs to another
    /// user, who may read or change it; so is a link among them that leads to another user's, or nowhere, and a pipe or
    /// anything else that is no file where the game keeps a file. Nothing that is there is changed.
    /// </para>
    /// </summary>
    /// <param name="files">
    /// The files that the game keeps, or kept, in the folder, each with its companions: SQLite's <c>-wal</c>, <c>-shm</c> and
    /// <c>-journal</c>, the drafts that are written before they take its place, and the damaged copies that are kept aside.
    /// </param>
    /// <param name="folders">The folders that the game keeps there, with all within them.</param>
    /// <remarks>Nothing else there is touched, for the folder may be one that the player keeps other things in.</remarks>
    /// <exception cref="IOException">The folder is refused, cannot be written, or another copy holds it.</exception>
    public static IDisposable Claim(string path, string[] files, string[] folders)
    {
        path = System.IO.Path.GetFullPath(path);
        Check(path, [.. files, LockFile], folders, trusted: null);

        var lockPath = System.IO.Path.Join(path, LockFile);
        FileStream? claim = null;
        try
        {
            CreationMask.KeepToOwner();
            Directory.CreateDirectory(path);
            claim = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (claim == null && File.Exists(lockPath))
        {
            throw new IOException($"The data folder {path} is in use by another running copy.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {path} cannot be written.", failure);
        }

        Path = path;
        return claim;
    }

    /// <summary>
    /// Takes from other users the claimed folder and the game's own entries in it, those that an older game, under a looser
    /// umask, left open to them among them. It comes once what the game reads there has been taken, so that a game that is
    /// refused leaves every file as it found it.
    /// </summary>
    /// <param name="files">As <see cref="Claim"/> takes them.</param>
    /// <param name="folders">As <see cref="Claim"/> takes them.</param>
    /// <exception cref="IOException">The folder itself cannot be closed.</exception>
    public static void CloseToOthers(string[] files, string[] folders)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        files = [.. files, LockFile];
        try
        {
            File.SetUnixFileMode(Path, OwnerOnly);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {Path} cannot be written.", failure);
        }

        CloseToOthers(new DirectoryInfo(Path).EnumerateFileSystemInfos()
            .Where(entry => IsFileOf(entry.Name, files) || folders.Contains(entry.Name, StringComparer.Ordinal)));
    }

    /// <summary>
    /// Refuses the folder as <see cref="Claim"/> does, for what is read from it before the claim: the folder itself, where its
    /// path leads, and the given entries in it. Nothing is created or changed.
    /// </summary>
    /// <param name="trusted">
    /// Files among <paramref name="files"/> that choose whom the game trusts, which the claim does not close: they are refused
    /// also when users other than the game's may change them.
    /// </param>
    /// <exception cref="IOException">The folder is refused; the message names why, and what.</exception>
    public static void Check(string path, string[] files, string[] folders, string[]? trusted = null)
    {
        path = System.IO.Path.GetFullPath(path);
        if (IsSharedByAllUsers(path))
        {
            throw new IOException($"The folder {path} is shared by all users: name a folder of the game's own.");
        }

        if (!OperatingSystem.IsWindows())
        {
            try
            {
                RequireOwnEntries(path, files, folders, trusted ?? []);
            }
            catch (IOException refusal)
            {
                throw new IOException($"The data folder {path} cannot be used: {refusal.Message}", refusal);
            }
        }
    }

    /// <summary>The folder itself, where its path leads, and the game's own entries in it, as <see cref="Claim"/> tells.</summary>
    [UnsupportedOSPlatform("windows")]
    private static void RequireOwnEntries(string path, string[] files, string[] folders, string[] trusted)
    {
        if (FileOwner.RequireOwn(path) is not { IsFolder: true } folder)
        {
            // Nothing there yet, or something that cannot be made a folder, as its creation will tell.
            return;
        }

        foreach (var entry in Directory.EnumerateFileSystemEntries(folder.Path))
        {
            var name = System.IO.Path.GetFileName(entry);
            if (folders.Contains(name, StringComparer.Ordinal))
            {
                FileOwner.RequireOwnTree(entry);
            }
            else if (IsFileOf(name, files))
            {
                FileOwner.RequireOwn(entry);
                FileOwner.RequireFileOrNothing(entry);
                if (trusted.Contains(name, StringComparer.Ordinal))
                {
                    FileOwner.RequireClosedToOthers(entry);
                }
            }
        }
    }

    /// <summary>Whether the name is one of the files, or one of their companions.</summary>
    private static bool IsFileOf(string name, string[] files) => files.Any(file =>
        name.StartsWith(file, StringComparison.Ordinal) && IsCompanionEnding(name[file.Length..]));

    /// <summary>Nothing, SQLite's files beside a store, a draft, or a damaged copy kept aside.</summary>
    private static bool IsCompanionEnding(string ending) =>
        ending is "" or "-wal" or "-shm" or "-journal" or ".tmp" or ".new"
        || (ending.StartsWith(DamagedCopy, StringComparison.Ordinal) && ending.EndsWith(')')
            && ending[DamagedCopy.Length..^1] is { Length: > 0 } number && number.All(char.IsAsciiDigit));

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
