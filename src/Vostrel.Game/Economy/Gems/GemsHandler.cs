namespace Vostrel.Game.Economics.Gems;

// TODO: all but the members that others already use.
/// <summary>The ledger of gems.</summary>
public sealed class GemsHandler
{
    public sealed class Backup;
}
