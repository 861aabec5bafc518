namespace Vostrel.Game.Runs.Processing;

/// <summary>What the transport check makes of a track.</summary>
public enum CheatCategory
{
    NO_CHEATING,
    WARNING,
    CHEATING,
}
