using System.Collections.Concurrent;

namespace Vostrel.Engine.Routines;

/// <summary>The thread that does jobs, one after another. It is not the pool's, where they would queue behind a burst of uploads.</summary>
internal static class Worker
{
    private static readonly BlockingCollection<Action> Queue = Start();

    public static void Enqueue(Action work) => Queue.Add(work);

    private static BlockingCollection<Action> Start()
    {
        var queue = new BlockingCollection<Action>();
        new Thread(() => Serve(queue)) { Name = nameof(Worker), IsBackground = true }.Start();
        return queue;
    }

    private static void Serve(BlockingCollection<Action> queue)
    {
        foreach (var work in queue.GetConsumingEnumerable())
            work();
    }
}
