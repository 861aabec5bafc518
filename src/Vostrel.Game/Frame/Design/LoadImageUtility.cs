namespace Vostrel.Game.Frame.Design;

/// <summary>Reads and writes image files.</summary>
public static class LoadImageUtility
{
    public static Texture? LoadTexture(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error("[LoadImageUtility] Image does not exist.");
            return null;
        }

        var texture = Texture.Decode(File.ReadAllBytes(path));
        if (texture is null)
        {
            Log.Error("[LoadImageUtility] Image could not be loaded.");
        }

        return texture;
    }

    /// <summary>The whole image, with its pivot at the bottom left.</summary>
    public static Sprite? LoadSprite(string path, float pixelsPerUnit)
    {
        if (LoadTexture(path) is { } texture)
        {
            return Sprite.FromTexture(texture, Vector2.Zero, pixelsPerUnit);
        }

        Log.Error("[LoadImageUtility] Failed to load sprite");
        return null;
    }

    /// <summary>Writes a PNG in place of any file that is there.</summary>
    public static void SaveTexture(string path, Texture texture) => File.WriteAllBytes(path, texture.EncodePng());
}
