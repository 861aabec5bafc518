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
    private const int NoSuchFile = 2;

    /// <summary>Refuses the folder when it, or anything in it at any depth, belongs to another user. Links are not followed.</summary>
    /// <exception cref="IOException">Something belongs to another user; the message names it.</exception>
    public static void RequireOwnTree(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var self = GetEffectiveUser();
        var pending = new Stack<string>([Path.GetFullPath(folder)]);
        while (pending.TryPop(out var path))
        {
            if (Status(path) is not var (owner, isFolder))
            {
                // Gone since the folder was listed.
                continue;
            }

            if (owner != self)
            {
                throw new IOException(
                    $"{path} belongs to another user (uid {owner}), who may read or change it: remove it, or give it to the " +
                    $"server's user (uid {self}).");
            }

            if (isFolder)
            {
                foreach (var entry in Directory.EnumerateFileSystemEntries(path))
                {
                    pending.Push(entry);
                }
            }
        }
    }

    /// <summary>The owner, and whether it is a folder rather than a link to one; null when there is no such file.</summary>
    private static (uint Owner, bool IsFolder)? Status(string path)
    {
        Span<byte> record = stackalloc byte[RecordBytes];
        if (LStat(path, ref MemoryMarshal.GetReference(record)) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error == NoSuchFile
                ? null
                : throw new IOException($"{path} cannot be checked: {Marshal.GetPInvokeErrorMessage(error)}.");
        }

        var mode = MemoryMarshal.Read<int>(record[ModeOffset..]);
        return (MemoryMarshal.Read<uint>(record[OwnerOffset..]), (mode & TypeBits) == FolderType);
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_GetEUid")]
    private static extern uint GetEffectiveUser();
}
