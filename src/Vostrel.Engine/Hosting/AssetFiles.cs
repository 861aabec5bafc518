namespace Vostrel.Engine.Hosting;

/// <summary>The files that ship beside the program.</summary>
public static class AssetFiles
{
    public static string PathOf(string relativePath) => Path.Combine(AppContext.BaseDirectory, "assets", relativePath);

    public static string ReadText(string relativePath) => File.ReadAllText(PathOf(relativePath));
}
