namespace Vostrel.LocalServer.Storage;

/// <summary>Writes files that hold a secret.</summary>
internal static class PrivateFile
{
    /// <summary>The file appears whole or not at all, and only its owner can read it.</summary>
    public static void Write(string path, string text)
    {
        var draft = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var writer = new StreamWriter(draft, options))
        {
            writer.Write(text);
        }

        File.Move(draft, path, overwrite: true);
    }
}
