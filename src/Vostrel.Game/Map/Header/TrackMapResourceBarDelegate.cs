/*
 * Answers a header bar's questions from whichever track the subclass names, looking the track up
 * anew on each call.
 */
namespace Vostrel.Game.Maps.Header;

/// <summary>The milestones of a reward track.</summary>
public abstract class TrackMapResourceBarDelegate : VostrelObject, IMapResourceBarDelegate
{
    protected abstract TrackState Track { get; }

    public abstract Observable<bool> CanClaimObservable();

    public int GetMaxLevel() => Track.Length - 1;

    public int GetLevelRequirement(int level)
    {
        // Only the finish of the level's range matters here.
        Track.GetProgress(level, out _, out _, out int finish);
        return finish;
    }
}
