namespace Vostrel.Game.Maps.Header;

/// <summary>The player's levels, whose rewards need no claiming.</summary>
public sealed class LevelMapResourceBarDelegate : IMapResourceBarDelegate
{
    public Observable<bool> CanClaimObservable() => Observable.Return(false);

    public int GetMaxLevel() => Levels.MAX_LEVEL;

    public int GetLevelRequirement(int level) => Levels.levels[level].GetExperienceRequirement();
}
