/*
 * Saves one numbered frame after another until it is killed, each as a single commit of the number
 * and 200 values made from it. The number is printed only after Flush, so a reader may count on
 * that frame being stored.
 */
using Vostrel.Engine.Storage;

namespace Vostrel.Engine.Tests.Storage;

/// <summary>This assembly's entry point: a process that does nothing but save, for a test to kill.</summary>
internal static class EndlessWriter
{
    public const string FrameKey = "frame";

    public static IEnumerable<string> Keys => Enumerable.Range(0, 200).Select(index => $"cache {index}");

    /// <summary>
    /// Two hundred values of 5000 characters make each commit about a megabyte.
    /// </summary>
    public static string ValueIn(int frame) => frame.ToString().PadRight(5000, '.');

    private static void Main(string[] args)
    {
        using var store = new PreferenceStore(args[0]);
        for (var frame = store.Get(FrameKey, 0) + 1; ; frame++)
        {
            var value = ValueIn(frame);
            store.Set(FrameKey, frame);
            foreach (var key in Keys)
            {
                store.Set(key, value);
            }

            store.Commit();
            store.Flush();
            Console.WriteLine(frame);
        }
    }
}
