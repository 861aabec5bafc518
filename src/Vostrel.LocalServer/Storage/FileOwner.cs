using System.Runtime.InteropServices;

namespace Vostrel.LocalServer.Storage;

/// <summary>Who owns the files of the data folder. Another user's file in it may be read or changed by that user.</summary>
internal static class FileOwner
{
    // The runtime's own record of a file, which is laid out alike on every system: its mode, then its owner.
    private const int RecordBytes = 256;
    private const int ModeOffset = 4;
    private const int OwnerOffset = 8;
    private const int TypeBits = 0xF000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int RegularType = 0x8000;
    private const int StickyBit = 0x200;
    private const int NoSuchFile = 2;

    /// <summary>
    /// Refuses the folder when it is shared by all users, or when it, or anything in it at any depth, belongs to another user.
    /// The folder is checked where its path really leads. A link in it is checked itself and by what it finally leads to, and a
    /// folder that it leads to is checked as if it were in its place; a link that leads nowhere is refused, since whoever may
    /// write where it points could put a file of their own there.
    /// </summary>
    /// <returns>The folder's real path, with every link along it followed.</returns>
    /// <exception cref="IOException">The folder is refused; the message names why, and what.</exception>
    public static string RequireOwnTree(string folder)
    {
        var given = Path.GetFullPath(folder);
        if (OperatingSystem.IsWindows())
        {
            return given;
        }

        var self = GetEffectiveUser();
        var root = RealPath(given) ?? throw new IOException($"{given} cannot be followed: {LastError()}.");
        var rootStatus = Status(root) ?? throw new IOException($"{given} cannot be followed: {LastError()}.");

        // Known at once, where its contents could take long to list.
        if ((rootStatus.Mode & StickyBit) != 0)
        {
            throw PrivateFolder.SharedByAll(root);
        }

        RequireOwn(root == given ? root : $"{given} leads to {root}, which", rootStatus.Owner, self);

        var walked = new HashSet<string> { root };
        var pending = new Stack<string>(Directory.EnumerateFileSystemEntries(root));
        while (pending.TryPop(out var path))
        {
            if (Status(path) is not var (owner, mode))
            {
                // Gone since the folder was listed.
                continue;
            }

            var (folderToWalk, kind) = RequireOwnEntry(path, owner, mode, self);

            // A folder reached by two ways, or by a link that leads back up, is walked once.
            if (kind == FolderType && walked.Add(folderToWalk))
            {
                foreach (var entry in Directory.EnumerateFileSystemEntries(folderToWalk))
                {
                    pending.Push(entry);
                }
            }
        }

        return root;
    }

    /// <summary>
    /// The rule of <see cref="RequireOwnTree"/> for a folder that is listed while the server runs, where a link may have been
    /// made since the start: the folder, where it leads, and the files in it. What else it holds, a link or a folder, is not
    /// read from it. A folder that is missing passes.
    /// </summary>
    /// <exception cref="IOException">The folder is refused; the message names why, and what.</exception>
    public static void RequireOwnFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || Status(folder) is not var (owner, mode))
        {
            return;
        }

        var self = GetEffectiveUser();
        var (real, kind) = RequireOwnEntry(folder, owner, mode, self);
        if (kind != FolderType)
        {
            return;
        }

        foreach (var path in Directory.EnumerateFileSystemEntries(real))
        {
            if (Status(path) is var (entryOwner, entryMode) && (entryMode & TypeBits) == RegularType)
            {
                RequireOwn(path, entryOwner, self);
            }
        }
    }

    /// <summary>Refuses the entry when it, or what it leads to as a link, belongs to another user, or when it leads nowhere.</summary>
    /// <returns>Where the entry really is, and the kind of what is there.</returns>
    private static (string Path, int Kind) RequireOwnEntry(string path, uint owner, int mode, uint self)
    {
        RequireOwn(path, owner, self);
        if ((mode & TypeBits) != LinkType)
        {
            return (path, mode & TypeBits);
        }

        var (target, targetOwner, targetMode) = RealPath(path) is { } real && Status(real) is { } status
            ? (real, status.Owner, status.Mode)
            : throw new IOException(
                $"{path} is a link that leads nowhere ({LastError()}), where another user might put a file of their own: remove it.");
        RequireOwn($"{path} leads to {target}, which", targetOwner, self);
        return (target, targetMode & TypeBits);
    }

    /// <summary>
    /// Refuses anything but a regular file, or a link to one, where the server keeps a file. Opening a pipe waits until
    /// something writes into it, and the start would hang there.
    /// </summary>
    /// <exception cref="IOException">Something else is there; the message names what.</exception>
    public static void RequireFileOrNothing(string path)
    {
        if (OperatingSystem.IsWindows() || Status(path) is not var (_, mode))
        {
            return;
        }

        var named = path;
        if ((mode & TypeBits) == LinkType)
        {
            // One that leads nowhere is refused by the check of the tree, and is the file's place to be created in.
            if (RealPath(path) is not { } real || Status(real) is not var (_, targetMode))
            {
                return;
            }

            (named, mode) = ($"{path} leads to {real}, which", targetMode);
        }

        if ((mode & TypeBits) != RegularType)
        {
            throw new IOException($"{named} is {KindOf(mode)} and not a file: move it away, or remove it.");
        }
    }

    /// <summary>Refuses anything but a folder, or a link to one, where the server keeps a folder. Nothing there passes.</summary>
    /// <exception cref="IOException">Something else is there; the message names what.</exception>
    public static void RequireFolderOrNothing(string path)
    {
        if (OperatingSystem.IsWindows() || Status(path) is not var (_, mode))
        {
            return;
        }

        var named = path;
        if ((mode & TypeBits) == LinkType && RealPath(path) is { } real && Status(real) is var (_, targetMode))
        {
            (named, mode) = ($"{path} leads to {real}, which", targetMode);
        }

        if ((mode & TypeBits) != FolderType)
        {
            throw new IOException($"{named} is {KindOf(mode)} and not a folder: move it away, or remove it.");
        }
    }

    /// <summary>Names what is not of the kind expected: the kinds that a file system holds.</summary>
    private static string KindOf(int mode) => (mode & TypeBits) switch
    {
        FolderType => "a folder",
        RegularType => "a file",
        0x1000 => "a pipe",
        0x2000 or 0x6000 => "a device",
        0xC000 => "a socket",
        _ => "something",
    };

    /// <param name="subject">What is named: a path, or a sentence that leads to one and ends in "which".</param>
    private static void RequireOwn(string subject, uint owner, uint self)
    {
        if (owner != self)
        {
            throw new IOException(
                $"{subject} belongs to another user (uid {owner}), who may read or change it: remove it, or give it to the " +
                $"server's user (uid {self}).");
        }
    }

    /// <summary>The owner and mode of the file itself, not of what a link leads to; null when there is no such file.</summary>
    private static (uint Owner, int Mode)? Status(string path)
    {
        Span<byte> record = stackalloc byte[RecordBytes];
        if (LStat(path, ref MemoryMarshal.GetReference(record)) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error == NoSuchFile
                ? null
                : throw new IOException($"{path} cannot be checked: {Marshal.GetPInvokeErrorMessage(error)}.");
        }

        return (MemoryMarshal.Read<uint>(record[OwnerOffset..]), MemoryMarshal.Read<int>(record[ModeOffset..]));
    }

    /// <summary>The path with every link along it followed, or null when it leads to nothing that exists.</summary>
    private static string? RealPath(string path)
    {
        var real = RealPathOf(path);
        if (real == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(real);
        }
        finally
        {
            Free(real);
        }
    }

    private static string LastError() => Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_RealPath", SetLastError = true)]
    private static extern IntPtr RealPathOf([MarshalAs(UnmanagedType.LPUTF8Str)] string path);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Free")]
    private static extern void Free(IntPtr memory);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_GetEUid")]
    private static extern uint GetEffectiveUser();
}
