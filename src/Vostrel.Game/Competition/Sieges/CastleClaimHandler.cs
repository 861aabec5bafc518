namespace Vostrel.Game.Competition.Sieges;

// TODO: all but the members that others already use.
/// <summary>Claims the castles that a run passed.</summary>
public sealed class CastleClaimHandler
{
    public sealed class Backup;
}
