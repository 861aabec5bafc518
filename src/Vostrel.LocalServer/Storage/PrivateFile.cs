namespace Vostrel.LocalServer.Storage;

/// <summary>Files that only their owner can read, whatever the umask.</summary>
internal static class PrivateFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The file appears whole or not at all, and only its owner can read it.</summary>
    public static void Write(string path, string text)
    {
        var draft = path + ".tmp";
        using (var writer = new StreamWriter(draft, Options(FileMode.Create, FileAccess.Write)))
        {
            writer.Write(text);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>
    /// Creates the file empty when it is missing, and closes it to other users when it is not: a store made before its files
    /// were private may still be open to all. So are the companion files, named by their endings, where they exist.
    /// </summary>
    public static void Claim(string path, string[] companionEndings)
    {
        new FileStream(path, Options(FileMode.OpenOrCreate, FileAccess.Read)).Dispose();
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Close(path);
        foreach (var companion in companionEndings.Select(ending => path + ending).Where(File.Exists))
        {
            Close(companion);
        }
    }

    /// <summary>Takes from the group and from others what they could do with the file, which is the server's own.</summary>
    public static void Close(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
    }

    private static FileStreamOptions Options(FileMode mode, FileAccess access)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return options;
    }
}
