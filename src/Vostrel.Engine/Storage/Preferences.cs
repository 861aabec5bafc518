namespace Vostrel.Engine.Storage;

/// <summary>The running game's key/value store. The host commits it after every frame.</summary>
public static class Preferences
{
    private static PreferenceStore? _store;

    /// <summary>In memory until the host opens the one in the data folder.</summary>
    public static PreferenceStore Store
    {
        get => _store ??= new PreferenceStore();
        set => _store = value;
    }

    public static IReadOnlyCollection<string> Keys => Store.Keys;

    public static bool HasKey(string key) => Store.Contains(key);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void SetString(string key, LongText value) => Store.Set(key, value);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void DeleteKey(string key) => Store.Delete(key);
}
