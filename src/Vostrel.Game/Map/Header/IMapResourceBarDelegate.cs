namespace Vostrel.Game.Maps.Header;

/// <summary>The levels that one of the header's bars counts through.</summary>
public interface IMapResourceBarDelegate
{
    /// <summary>True while a reward of this bar waits.</summary>
    Observable<bool> CanClaimObservable();

    int GetMaxLevel();

    int GetLevelRequirement(int level);
}
