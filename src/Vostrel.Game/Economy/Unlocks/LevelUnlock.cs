namespace Vostrel.Game.Economics.Unlocks;

/// <summary>One thing that reaching a level gives the player.</summary>
public abstract class LevelUnlock
{
    /// <summary>Whether the level-up popup gives it a line.</summary>
    public virtual bool ShowUnlock() => true;

    public abstract UnlockViewModel GetUnlockModel();
}
