namespace Vostrel.Game.Maps.Header;

// TODO: all but the members that others already use.
/// <summary>The bar of counters above the map.</summary>
public sealed class MapResourceView
{
    public static Node? cacheGemTarget;
    public static Node? cacheCoinTarget;
    public static Node? cachePopTarget;
    public static Node? cacheStorageTarget;
    public static Node? cacheExperienceTarget;
}
