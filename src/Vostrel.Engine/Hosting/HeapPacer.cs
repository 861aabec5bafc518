namespace Vostrel.Engine.Hosting;

/// <summary>
/// Keeps the collections of the young heap short while a screen makes thousands of lasting views in a few frames. Left to
/// itself, the runtime lets them pile up and then moves tens of megabytes at once, in one frame; collected after every slice,
/// each collection moves only the slice.
/// </summary>
public static class HeapPacer
{
    /// <summary>Bytes of lasting views, roughly, after which the young generations are collected.</summary>
    private const long SLICE = 500_000;

    private static long _made;

    /// <summary>Counts views that will stay, by their rough size in bytes.</summary>
    public static void Made(long bytes)
    {
        _made += bytes;
        if (_made < SLICE)
            return;

        _made = 0;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
