namespace Vostrel.Game.Economics.Unlocks;

/// <summary>Gives the trader more offers at a time.</summary>
public sealed class MarketSlotUnlock(int count) : LevelUnlock
{
    public readonly int count = count;

    public override UnlockViewModel GetUnlockModel() =>
        new() { sprite = Buildings.GetSprite(Buildings.MARKET, 0), text = "Trader slot" };
}
