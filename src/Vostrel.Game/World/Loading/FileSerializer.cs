using System.Text.Json;

namespace Vostrel.Game.World.Loading;

/// <summary>Keeps one record in a file of the data folder. A file that cannot be read counts as absent.</summary>
public sealed class FileSerializer<T>(string localPath)
    where T : class
{
    private readonly string path = DataFolder.FilePath(localPath.TrimStart('/'));

    public T? Load()
    {
        try
        {
            return File.Exists(path) ? Json.Read<T>(File.ReadAllText(path)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("[WorldFetcher] Failed to load hex cache. err=" + error.Message);
            return null;
        }
    }

    public void Save(T record)
    {
        try
        {
            // The app may be killed in the middle of its last save; the old file must survive that.
            string unfinished = path + ".tmp";
            File.WriteAllText(unfinished, Json.Write(record));
            File.Move(unfinished, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("[WorldFetcher] Failed to save hex cache. err=" + error.Message);
        }
    }

    public void Clear()
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
