namespace Vostrel.Game.Economics.Rewards;

/// <summary>A grant that can describe itself and be carried out, any number of times.</summary>
public abstract class Reward
{
    public abstract void Execute(StateManager state);

    /// <summary>The contents, as lines for an offer card.</summary>
    public abstract IEnumerable<RewardItem> GetItems();

    public abstract Sprite? GetIcon();
}
