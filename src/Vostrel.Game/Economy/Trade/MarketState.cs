namespace Vostrel.Game.Economics.Trade;

// TODO: everything; it only reports that it has loaded.
/// <summary>The trader's offers.</summary>
public sealed class MarketState : State
{
    public override void Load(Action success, Action failure) => success();

    public sealed class Backup;
}
