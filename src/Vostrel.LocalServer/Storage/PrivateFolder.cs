namespace Vostrel.LocalServer.Storage;

/// <summary>Folders that only their owner can enter, whatever the umask.</summary>
internal static class PrivateFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Creates the folder, or closes it to other users if it exists.</summary>
    /// <exception cref="IOException">The folder is one that all users share, such as the system's temporary one.</exception>
    public static string Create(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path).FullName;
        }

        var folder = Directory.CreateDirectory(path, OwnerOnly);
        if (folder.UnixFileMode.HasFlag(UnixFileMode.StickyBit))
        {
            throw SharedByAll(folder.FullName);
        }

        folder.UnixFileMode = OwnerOnly;
        return folder.FullName;
    }

    /// <summary>The refusal of a folder that all users share.</summary>
    public static IOException SharedByAll(string folder) =>
        new($"The folder {folder} is shared by all users: name a folder of the server's own.");
}
