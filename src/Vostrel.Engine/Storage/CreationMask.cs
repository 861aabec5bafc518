using System.Runtime.InteropServices;

namespace Vostrel.Engine.Storage;

/// <summary>The process's umask, which takes permissions away from every file and folder that the process creates.</summary>
internal static class CreationMask
{
    // Everything for the group and for others: rwx------ for a folder, rw------- for a file.
    private const uint GroupAndOthers = 0b000_111_111;

    /// <summary>From now on, whatever the process creates can be read by its owner alone, whoever creates it.</summary>
    public static void KeepToOwner()
    {
        if (!OperatingSystem.IsWindows())
        {
            _ = umask(GroupAndOthers);
        }
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint umask(uint mask);
}
