/*
 * Runs an iterator in steps, keeping iterators that it yields on a stack of nested calls, which
 * begin and return without costing a frame. RoutineScheduler calls Advance at the start and then
 * in each frame. Advance goes on through RunToNextWait only when the awaited object is done.
 */
using System.Collections;

namespace Vostrel.Engine.Routines;

/// <summary>A running iterator. It ends when it runs out, throws or is stopped, or when its host is destroyed.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> calls = new();
    private IWaitable? awaited;
    /// <summary>
    /// Keeps a routine that was started earlier in a frame from taking a second step when RunFrame
    /// reaches it.
    /// </summary>
    private int lastFrame = -1;
    private bool ended;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        Body = body;
        calls.Push(body);
    }

    public bool IsDone => ended || Host.IsDestroyed;

    internal Component Host { get; }
    internal IEnumerator Body { get; }

    public void Stop() => ended = true;

    internal void Advance()
    {
        if (IsDone || lastFrame == GameTime.FrameCount)
            return;

        lastFrame = GameTime.FrameCount;
        try
        {
            if (awaited is null || awaited.IsDone)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            var call = calls.Peek();
            if (!call.MoveNext())
            {
                calls.Pop();
                ended |= calls.Count == 0;
            }
            else if (call.Current is IEnumerator inner)
            {
                calls.Push(inner);
            }
            else
            {
                // A waitable that is already done still holds the routine until a later frame,
                // since this returns without asking it.
                awaited = call.Current is null or IWaitable
                    ? (IWaitable?)call.Current
                    : throw new InvalidOperationException($"A routine cannot wait for a {call.Current.GetType().Name}.");
                return;
            }
        }
    }
}
