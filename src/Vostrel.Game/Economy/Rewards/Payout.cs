namespace Vostrel.Game.Economics.Rewards;

/// <summary>An amount on its way to the player. It is plain data, so that it can be saved while it is owed.</summary>
public abstract record Payout
{
    /// <summary>Sends it flying to its counter, where it is credited.</summary>
    public abstract void Launch();

    public abstract void Credit(StateManager state);
}
