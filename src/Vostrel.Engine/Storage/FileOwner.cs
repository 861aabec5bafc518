using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Vostrel.Engine.Storage;

/// <summary>
/// Who owns a file, and what kind of file it is. Another user's file may be read or changed by that user, and so may one that a
/// link leads to; a pipe in place of a file would hold up whatever opens it until something writes into it.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class FileOwner
{
    // The runtime's own record of a file, which is laid out alike on every system: its mode, then its owner.
    private const int RecordBytes = 256;
    private const int ModeOffset = 4;
    private const int OwnerOffset = 8;
    private const int GroupOffset = 12;
    private const int TypeBits = 0xF000;
    private const int FolderType = 0x4000;
    private const int RegularType = 0x8000;
    private const int LinkType = 0xA000;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>
    /// Refuses the entry when it, or what it finally leads to as a link, belongs to another user, or when it is a link that
    /// leads nowhere, since whoever may write there could put a file of their own in its place.
    /// </summary>
    /// <returns>Where the entry really is, and whether that is a folder; null when there is no such entry.</returns>
    /// <exception cref="IOException">It is refused; the message names why, and what.</exception>
    public static (string Path, bool IsFolder, bool IsFile)? RequireOwn(string path)
    {
        if (Status(path) is not var (owner, mode, _))
        {
            return null;
        }

        var self = GetEffectiveUser();
        RequireOwn(path, owner, self);
        if ((mode & TypeBits) != LinkType)
        {
            return (path, (mode & TypeBits) == FolderType, (mode & TypeBits) == RegularType);
        }

        var (target, targetOwner, targetMode) = RealPath(path) is { } real && Status(real) is { } status
            ? (real, status.Owner, status.Mode)
            : throw new IOException(
                $"{path} is a link that leads nowhere, where another user might put a file of their own: remove it.");
        RequireOwn($"{path} leads to {target}, which", targetOwner, self);
        return (target, (targetMode & TypeBits) == FolderType, (targetMode & TypeBits) == RegularType);
    }

    /// <summary>Refuses the folder by <see cref="RequireOwn(string)"/>, and everything in it at any depth.</summary>
    public static void RequireOwnTree(string folder)
    {
        var walked = new HashSet<string>();
        var pending = new Stack<string>([folder]);
        while (pending.TryPop(out var path))
        {
            // A folder reached by two ways, or by a link that leads back up, is walked once.
            if (RequireOwn(path) is { IsFolder: true } found && walked.Add(found.Path))
            {
                foreach (var entry in Directory.EnumerateFileSystemEntries(found.Path))
                {
                    pending.Push(entry);
                }
            }
        }
    }

    /// <summary>Refuses anything but a regular file, or a link to one, where a file is to be opened. Nothing there passes.</summary>
    public static void RequireFileOrNothing(string path)
    {
        if (Kind(path) is var (named, mode) && (mode & TypeBits) != RegularType)
        {
            throw new IOException($"{named} is {KindOf(mode)} and not a file: move it away, or remove it.");
        }
    }

    /// <summary>What is there, where it is not a regular file or a link to one: "a pipe", "a folder" and so on; else null.</summary>
    public static string? KindOfNonFile(string path) =>
        Kind(path) is var (_, mode) && (mode & TypeBits) != RegularType ? KindOf(mode) : null;

    /// <summary>
    /// Refuses a file, or what it leads to as a link, that users other than the game's may change: others, or a group that is
    /// not the game's user's own. Nothing there passes.
    /// </summary>
    public static void RequireClosedToOthers(string path)
    {
        if (Kind(path) is not var (named, mode) || Status(RealPath(path) ?? path) is not var (_, _, group))
        {
            return;
        }

        const int GroupWrite = 0x10, OtherWrite = 0x2;
        if ((mode & OtherWrite) != 0 || ((mode & GroupWrite) != 0 && group != GetEffectiveGroup()))
        {
            throw new IOException(
                $"{named} may be changed by other users (mode {Convert.ToString(mode & 0x1FF, 8)}): take that from them, with " +
                $"chmod go-w, or remove it.");
        }
    }

    /// <summary>
    /// What the path names, as a path or as a sentence that leads from a link to its target and ends in "which", and the
    /// target's mode; null when there is nothing there, or a link to nothing.
    /// </summary>
    private static (string Named, int Mode)? Kind(string path)
    {
        if (Status(path) is not var (_, mode, _))
        {
            return null;
        }

        if ((mode & TypeBits) != LinkType)
        {
            return (path, mode);
        }

        return RealPath(path) is { } real && Status(real) is var (_, targetMode, _)
            ? ($"{path} leads to {real}, which", targetMode)
            : null;
    }

    private static string KindOf(int mode) => (mode & TypeBits) switch
    {
        FolderType => "a folder",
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
                $"game's user (uid {self}).");
        }
    }

    /// <summary>The owner, mode and group of the file itself, not of what a link leads to; null when there is no such file.</summary>
    private static (uint Owner, int Mode, uint Group)? Status(string path)
    {
        Span<byte> record = stackalloc byte[RecordBytes];
        if (LStat(path, ref MemoryMarshal.GetReference(record)) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            // A path through a file leads to nothing, as one through a missing folder does.
            return error is NoSuchFile or NotAFolder
                ? null
                : throw new IOException($"{path} cannot be checked: {Marshal.GetPInvokeErrorMessage(error)}.");
        }

        return (MemoryMarshal.Read<uint>(record[OwnerOffset..]), MemoryMarshal.Read<int>(record[ModeOffset..]),
            MemoryMarshal.Read<uint>(record[GroupOffset..]));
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

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_RealPath", SetLastError = true)]
    private static extern IntPtr RealPathOf([MarshalAs(UnmanagedType.LPUTF8Str)] string path);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Free")]
    private static extern void Free(IntPtr memory);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_GetEUid")]
    private static extern uint GetEffectiveUser();

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_GetEGid")]
    private static extern uint GetEffectiveGroup();
}
