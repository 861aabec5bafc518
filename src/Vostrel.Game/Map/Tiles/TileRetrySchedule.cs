namespace Vostrel.Game.Maps.Tiles;

/// <summary>Remembers the tiles that failed, so that each is left alone for a pause that grows while it keeps failing.</summary>
internal sealed class TileRetrySchedule
{
    private const float FIRST_PAUSE_SECONDS = 4;

    /// <summary>Longer than the map-loading popup waits without progress before it offers to cancel.</summary>
    private const float LONGEST_PAUSE_SECONDS = 30;

    private readonly Dictionary<string, (float Pause, float RetryAt)> _failed = [];

    public bool IsPaused(string key) => _failed.TryGetValue(key, out var failure) && GameTime.Now < failure.RetryAt;

    public void NoteFailure(string key)
    {
        float pause = _failed.TryGetValue(key, out var last) ? Math.Min(last.Pause * 2, LONGEST_PAUSE_SECONDS) : FIRST_PAUSE_SECONDS;
        _failed[key] = (pause, GameTime.Now + pause);
    }

    public void NoteSuccess(string key) => _failed.Remove(key);
}
