namespace Vostrel.Game.World.Loading;

// TODO: all but the members that others already use.
/// <summary>Keeps an object in a file.</summary>
public sealed class FileSerializer<T>(string path)
{
    public void Clear() => File.Delete(DataFolder.FilePath(path));
}
