using System.Diagnostics;

namespace Vostrel.Testing;

/// <summary>A file system of its own, small enough to fill: a tmpfs, which only an administrator can mount.</summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    private readonly DirectoryInfo mountPoint = Directory.CreateTempSubdirectory("vostrel-disk-");

    /// <param name="bytes">Its size, which the system rounds up to whole pages.</param>
    public SmallDisk(long bytes)
    {
        var failure = Mount(mountPoint.FullName, bytes);
        if (failure is not null)
        {
            mountPoint.Delete();
            throw new InvalidOperationException(failure);
        }
    }

    /// <summary>Why no small disk can be had here, or null when one can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    /// <summary>A folder on the disk, not yet made.</summary>
    public string Folder => Path.Combine(mountPoint.FullName, "data");

    private string Filler => Path.Combine(mountPoint.FullName, "filler");

    /// <summary>Takes up whatever room is left.</summary>
    public void Fill()
    {
        var chunk = new byte[64 * 1024];
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true)
            {
                filler.Write(chunk);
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
        Run("umount", mountPoint.FullName);
        mountPoint.Delete(recursive: true);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "A small disk is a tmpfs, which only Linux has.";
        }

        var trial = Directory.CreateTempSubdirectory("vostrel-disk-");
        var failure = Mount(trial.FullName, bytes: 1 << 20);
        if (failure is null)
        {
            Run("umount", trial.FullName);
        }

        trial.Delete();
        return failure is null ? null : $"No small disk can be mounted here, which takes root: {failure}";
    }

    private static string? Mount(string folder, long bytes) =>
        Run("mount", "-t", "tmpfs", "-o", $"size={bytes},mode=700", "tmpfs", folder);

    /// <returns>Null when the command succeeded, else what it said.</returns>
    private static string? Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : said.Trim();
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            return missing.Message;
        }
    }
}
