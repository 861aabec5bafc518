/*
 * Holds R3's work items and advances each once per RunFrame call, dropping one that finishes or
 * throws.
 */
using R3;

namespace Vostrel.Engine.Timing;

/// <summary>Drives the frame-based reactive operators from the game's frames.</summary>
internal sealed class GameFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> items = [];

    public override long GetFrameCount() => GameTime.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => items.Add(callback);

    public void RunFrame()
    {
        int kept = 0, due = items.Count;
        for (int i = 0; i < due; i++)
        {
            try
            {
                if (items[i].MoveNext(GetFrameCount()))
                    items[kept++] = items[i];
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        // Items registered during the loop sit from index due on, so they stay and first run next
        // time: with due 3 and kept 2, only index 2 goes.
        items.RemoveRange(kept, due - kept);
    }
}
