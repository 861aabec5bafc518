namespace Vostrel.Game.Frame.Design;

/// <summary>Loads the large pictures that are seen only now and then, and lets go of them afterwards.</summary>
public static class SpriteLoader
{
    public const string SPLASH = "splash";
    public const string OPENING_1 = "opening_1";
    public const string OPENING_2 = "opening_2";
    public const string OPENING_3 = "opening_3";
    public const string DAWN_AGE_BACKGROUND = "dawn_age_background";
    public const string BRONZE_AGE_BACKGROUND = "bronze_age_background";
    public const string IRON_AGE_BACKGROUND = "iron_age_background";
    public const string CLASSICAL_AGE_BACKGROUND = "classical_age_background";
    public const string RENAISSANCE_AGE_BACKGROUND = "renaissance_age_background";
    public const string GENERIC_BACKGROUND = "generic_background";

    /// <summary>Seconds after the last request to unload, so that views opened in a row share their pictures.</summary>
    private const float UNLOAD_DELAY = 15f;

    private static Routine? _unload;

    public static Sprite? LoadSprite(string path) => SpriteLibrary.Find(path);

    /// <summary>The pieces stored under a path, each named after its piece.</summary>
    public static Sprite[] LoadSprites(string path) => SpriteLibrary.GetPieces(path);

    public static void ProgramUnload()
    {
        _unload?.Stop();
        _unload = MainManager.instance.RunAfter(UNLOAD_DELAY, SpriteLibrary.ReleaseUnused);
    }

    /// <summary>The loader's hook at start-up. It has nothing to check: pictures are read when first drawn.</summary>
    public static void Validate()
    {
    }
}
