/*
 * Mounts a 64 KB tmpfs on a fresh temporary folder and fills it with one file, so that a test can
 * watch writes fail. TryMount hands the disk over already full; Free deletes the filler to make
 * room, Fill takes the room again, and Dispose unmounts.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Vostrel.Desktop.Tests;

/// <summary>A small file system of its own, mounted for a test and filled to the last byte.</summary>
internal sealed class FullDisk : IDisposable
{
    private FullDisk(string folder) => Folder = folder;

    public string Folder { get; }

    private string Filler => Path.Join(Folder, "filler");

    /// <summary>Null where this machine lets no test mount one.</summary>
    public static FullDisk? TryMount()
    {
        var folder = Directory.CreateTempSubdirectory("vostrel-full-").FullName;
        // Mounting fails without the rights or the program; the folder then goes too, so that a
        // null leaves nothing behind.
        if (!Run("mount", "-t", "tmpfs", "-o", "size=64k,mode=700", "tmpfs", folder))
        {
            Directory.Delete(folder);
            return null;
        }

        var disk = new FullDisk(folder);
        disk.Fill();
        return disk;
    }

    public void Fill()
    {
        // Without a buffer each write reaches the disk at once, so the failure comes inside the
        // try and not when the stream is closed.
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        // The unmounting comes first, since a folder that is still a mount point cannot be
        // removed.
        Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
